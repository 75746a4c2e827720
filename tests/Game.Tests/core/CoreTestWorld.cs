using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core;

/// <summary>
/// A fresh world on a manual clock with its log captured line by line, and the logging filter back to its
/// process-start state, so each test starts from the same place.
/// </summary>
internal sealed class CoreTestWorld : IDisposable
{
    public CoreTestWorld(int seed = 1)
    {
        DebugLog.ResetFilter();
        Log = new LogSink(Output);
        Log.MessageLogged += (text, _, type) => Lines.Add((type, text));
        World = new World(Clock, Log, new GlobalRandom(seed));
        World.Scenes.Register("Main", _ => { });
        World.Scenes.LoadScene("Main");
    }

    public ManualClock Clock { get; } = new();
    public StringWriter Output { get; } = new();
    public LogSink Log { get; }
    public World World { get; }
    public List<(LogType Type, string Text)> Lines { get; } = [];
    public IEnumerable<string> Texts => Lines.Select(line => line.Text);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60.0);
            World.RunFrame();
        }
    }

    public void Dispose()
    {
        DebugLog.ResetFilter();
        World.Dispose();
        Log.Dispose();
    }
}
