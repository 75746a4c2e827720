using System.Diagnostics;
using Sprintfield.Engine;

namespace Sprintfield.Desktop;

/// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
internal static class FrameLoop
{
    /// <param name="stats">When given, each whole frame is timed and its allocations counted.</param>
    public static void Run(World world, IFramePump pump, long? frameLimit, FrameStats? stats)
    {
        for (var frame = 0L; frameLimit is null || frame < frameLimit; frame++)
        {
            if (pump.CloseRequested || world.QuitRequested) return;
            if (stats is null)
            {
                pump.RunFrame();
                continue;
            }
            var start = Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            pump.RunFrame();
            stats.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, world.LastFrameSplit);
        }
    }
}
