using System.Diagnostics;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Kelto;

/// <summary>
/// Where <see cref="DebugLog"/> lines go and the clock of their prefix. By default that is the log and real time of
/// the world running on the calling thread; with no world, the console and the seconds since the process started.
/// </summary>
public static class LogOutput
{
    private static readonly long ProcessStart = Stopwatch.GetTimestamp();
    private static readonly Lazy<ILogSink> Console = new(() => new LogSink(System.Console.Out));
    private static volatile ILogSink? redirected;
    private static volatile ILogSink? lastWorldLog;

    /// <summary>Sends every line to the given sink instead (tests, tools); null goes back to the world's log.</summary>
    public static void RedirectTo(ILogSink? sink) => redirected = sink;

    internal static ILogSink Sink
    {
        get
        {
            if (redirected is { } sink) return sink;
            var world = World.CurrentOrNull;
            if (world is null) return Console.Value;
            lastWorldLog = world.Log;
            return world.Log;
        }
    }

    /// <summary>
    /// For other threads, which have no current world: the sink the main thread last wrote to.
    /// </summary>
    internal static ILogSink ThreadSafeSink => redirected ?? lastWorldLog ?? World.CurrentOrNull?.Log ?? Console.Value;

    internal static float RealTimeSinceStartup =>
        World.CurrentOrNull?.Time.RealTimeSinceStartup ?? (float)Stopwatch.GetElapsedTime(ProcessStart).TotalSeconds;
}
