using BenchmarkDotNet.Attributes;
using Kelto;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.UI;

namespace Sprintfield.Bench;

/// <summary>
/// The game's canvas on a 540x960 screen showing a screen that keeps moving (<see cref="TimedScreen"/>): a bar
/// animating with a number counted alongside, a timer bar refreshed every frame and a seconds countdown refreshed
/// every second, under the game's log filter. One frame, after the screen's first show.
/// </summary>
[MemoryDiagnoser]
public class TimedScreenBenchmarks
{
    private ManualClock clock = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        GameSetup.CreateLogFilter().OnEnable();
        GameScreens.Register(world);
        world.Resources.Register("UI/" + TimedScreen.Name, TimedScreen.Build);
        world.Scenes.Register("Screens", scene => GameCanvas.Build(scene));
        world.Scenes.LoadScene("Screens");
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Screens"));
        for (var i = 0; i < 30; i++) Frame();
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(world.Resources.Load<MenuController>("UI/" + TimedScreen.Name), null));
        for (var i = 0; i < 150; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }
}
