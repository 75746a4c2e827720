using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Tests.UI;
using Sprintfield.Engine.UI;

namespace Sprintfield.Bench;

/// <summary>
/// The UI of a menu with 200 elements on a 540x960 screen: the layout pass with its draw list, hit tests, and a
/// whole headless frame with the pointer sweeping over the menu and tapping.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private static readonly Vector2[] Points = [new(40, 60), new(270, 480), new(500, 900), new(135, 700), new(405, 240)];

    private ManualClock clock = null!;
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1)) { InputSource = new Sweep() };
        world.Scenes.Register("Menu", _ =>
        {
            var canvas = SceneObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
            MenuOfTwoHundred.Build((RectTransform)canvas.Transform);
        });
        world.Scenes.LoadScene("Menu");
        for (var i = 0; i < 240; i++) Frame(); // settle buffers and text layouts
    }

    [Benchmark]
    public void LayoutAndDrawList() => world.Ui.UpdateLayout();

    [Benchmark]
    public Graphic? HitTests()
    {
        Graphic? last = null;
        foreach (var point in Points) last = world.Ui.HitTest(point);
        return last;
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        world.RunFrame();
    }

    /// <summary>Moves the pointer across the screen, pressing for a few frames in every thirty.</summary>
    private sealed class Sweep : IInputSource
    {
        public void Poll(InputState input, GameTime time)
        {
            var step = time.FrameCount % 120;
            input.SetPointer(new Vector2(step * 4.5f, 960 - step * 8f), held: time.FrameCount % 30 < 4);
        }
    }
}
