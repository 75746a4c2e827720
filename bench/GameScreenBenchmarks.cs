using BenchmarkDotNet.Attributes;
using Kelto;
using Kelto.Messages;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;

namespace Sprintfield.Bench;

/// <summary>
/// The game's canvas on a 540x960 screen with the before-game menu and a popup up: a whole headless frame, and one
/// popup opened and closed with its slides.
/// </summary>
[MemoryDiagnoser]
public class GameScreenBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;
    private object showPopup = null!;
    private object hidePopup = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        GameScreens.Register(world);
        world.Scenes.Register("Screens", scene => GameCanvas.Build(scene));
        world.Scenes.LoadScene("Screens");
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Screens"));
        var popup = GameScreens.Get(world, GameScreens.HowToPlayPopup);
        showPopup = new RequestShowUIMessage(popup, null);
        hidePopup = new RequestHidePopupMessage(popup);
        GlobalMessagesHub.Instance.Dispatch(showPopup);
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }

    /// <summary>Hides the popup and shows it again, each after its move-out or move-in time.</summary>
    [Benchmark]
    public void PopupClosedAndOpened()
    {
        GlobalMessagesHub.Instance.Dispatch(hidePopup);
        for (var i = 0; i < 16; i++) Frame();
        GlobalMessagesHub.Instance.Dispatch(showPopup);
        for (var i = 0; i < 25; i++) Frame();
    }
}
