using System.Diagnostics;
using System.Globalization;

namespace Sprintfield.Bench;

/// <summary>
/// A race benchmark in numbers BenchmarkDotNet does not give: the unattended stage loop headless for a stretch of
/// game time, reporting simulated seconds per wall second, the physics step's mean and 95th percentile, and the
/// bytes allocated per frame over everything and over the racing frames (all rivals out, player not finished), after one whole stage of warm-up.
/// Usage: <c>race [--rivals N] [--seconds S] [--seed N]</c>; no --rivals keeps the content's field.
/// </summary>
internal static class RaceFieldReport
{
    public static void Run(string[] args)
    {
        var rivals = Option(args, "--rivals", -1);
        var seconds = Option(args, "--seconds", 300);
        var seed = Option(args, "--seed", 1);

        using var game = new HeadlessGame(seed);
        if (rivals >= 0) game.SetFieldSize(rivals);
        game.WholeStage();

        var frames = (int)(seconds / HeadlessGame.FrameSeconds);
        var steps = new List<double>(frames * 2);
        var world = game.World;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        long racingBytes = 0, racingFrames = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = world.PhysicsStepCount;
            var racing = game.IsFieldRacing;
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            if (racing && game.IsFieldRacing)
            {
                racingBytes += GC.GetAllocatedBytesForCurrentThread() - frameStart;
                racingFrames++;
            }
            if (world.PhysicsStepCount != before) steps.Add(world.LastPhysicsStepDuration.TotalMicroseconds);
        }
        var wall = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        steps.Sort();

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "rivals {0}, {1} s simulated in {2:F2} s: {3:F0} simulated s per wall s; {4} stages; physics step mean {5:F0} us, p95 {6:F0} us ({7} steps); {8:F1} B per frame over all, {9:F1} B per racing frame ({10} frames)",
            rivals < 0 ? "default" : rivals.ToString(CultureInfo.InvariantCulture), seconds, wall, seconds / wall, game.Restarts,
            steps.Average(), steps[(int)(steps.Count * 0.95)], steps.Count, (double)bytes / frames,
            racingFrames == 0 ? 0 : (double)racingBytes / racingFrames, racingFrames));
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
