using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Desktop.Tests.Rendering;

/// <summary>A fresh world with an empty scene loaded and a 540 x 960 screen: no window needed.</summary>
internal sealed class RenderWorld : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly LogSink log = new(TextWriter.Null);

    public RenderWorld()
    {
        World = new World(new ManualClock(), log, new GlobalRandom(1));
        World.Screen.Width = Width;
        World.Screen.Height = Height;
        World.Scenes.Register("Main", _ => { });
        World.Scenes.LoadScene("Main");
    }

    public World World { get; }

    public void Dispose()
    {
        World.Dispose();
        log.Dispose();
    }
}
