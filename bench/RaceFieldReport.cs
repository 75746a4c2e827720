using System.Diagnostics;
using System.Globalization;

namespace Sprintfield.Bench;

/// <summary>
/// A race benchmark in numbers BenchmarkDotNet does not give: the unattended stage loop headless for a stretch of
/// game time, after one whole stage of warm-up, reporting simulated seconds per wall second, the physics step's
/// mean and 95th percentile over every step and over the racing steps (all rivals out, player not finished), the
/// same for Jitter2 alone stepping bare copies of the racing simulation (<see cref="JitterReference"/>) and the
/// racing step's ratio to it, and the bytes allocated per frame over everything and over the racing frames.
/// Usage: <c>race [--rivals N] [--seconds S] [--seed N]</c>; no --rivals keeps the content's field.
/// </summary>
internal static class RaceFieldReport
{
    // Every so many racing steps the simulation is copied and the copy stepped this many times; its first steps
    // make the contacts a long-running world already has, and are left out.
    private const int ReferenceEvery = 100;
    private const int ReferenceSteps = 50;
    private const int ReferenceWarmSteps = 2;

    public static void Run(string[] args)
    {
        var rivals = Option(args, "--rivals", -1);
        var seconds = Option(args, "--seconds", 300);
        var seed = Option(args, "--seed", 1);

        using var game = new HeadlessGame(seed);
        using var copy = new JitterReference();
        if (rivals >= 0) game.SetFieldSize(rivals);
        game.WholeStage();

        var frames = (int)(seconds / HeadlessGame.FrameSeconds);
        var steps = new List<double>(frames * 2);
        var racingSteps = new List<double>(frames * 2);
        var reference = new List<double>(frames * 2);
        long referenceBodies = 0, copies = 0;
        var world = game.World;
        var dt = world.Time.FixedDeltaTime;
        var wall = TimeSpan.Zero;
        var cpu = TimeSpan.Zero;
        var allocated = 0L;
        long racingBytes = 0, racingFrames = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = world.PhysicsStepCount;
            var racing = game.IsFieldRacing;
            var started = Stopwatch.GetTimestamp();
            var cpuStarted = ThreadCpuClock.Now();
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            wall += Stopwatch.GetElapsedTime(started);
            cpu += ThreadCpuClock.Now() - cpuStarted;
            allocated += frameBytes;
            var stepped = world.PhysicsStepCount != before;
            if (stepped) steps.Add(world.LastPhysicsStepDuration.TotalMicroseconds);
            if (!racing || !game.IsFieldRacing) continue;
            racingBytes += frameBytes;
            racingFrames++;
            if (!stepped) continue;
            racingSteps.Add(world.LastPhysicsStepDuration.TotalMicroseconds);
            if (racingSteps.Count % ReferenceEvery != 0) continue;

            // Outside the frame's clock and byte count: the copy costs the game nothing.
            copy.Load(world.Physics.Simulation!, world.Physics);
            referenceBodies += copy.Bodies;
            copies++;
            for (var k = 0; k < ReferenceSteps; k++)
            {
                var micros = copy.Step(dt);
                if (k >= ReferenceWarmSteps) reference.Add(micros);
            }
        }

        var simulated = frames * HeadlessGame.FrameSeconds;
        var racingMean = racingSteps.Count == 0 ? 0 : racingSteps.Average();
        var referenceMean = reference.Count == 0 ? 0 : reference.Average();
        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(invariant,
            "race, {0}, seed {1}, {2} cores: {3:F0} s simulated in {4:F2} s of frames, {5:F0} simulated s per wall s{6}; {7} stages",
            rivals < 0 ? "the content's field" : $"{rivals} rivals", seed, Environment.ProcessorCount, simulated, wall.TotalSeconds,
            simulated / wall.TotalSeconds, ThreadCpuClock.IsAvailable ? string.Format(invariant, " ({0:F0} per second of the thread's CPU time)", simulated / cpu.TotalSeconds) : "",
            game.Restarts));
        Console.WriteLine(string.Format(invariant, "  physics step, all {0} steps: {1}", steps.Count, Figures(steps)));
        Console.WriteLine(string.Format(invariant, "  physics step, {0} racing steps: {1}", racingSteps.Count, Figures(racingSteps)));
        Console.WriteLine(string.Format(invariant,
            "  Jitter2 alone, {0} steps of {1} copies of {2:F0} bodies: {3}; racing step / Jitter2 alone = {4:F2}",
            reference.Count, copies, copies == 0 ? 0 : (double)referenceBodies / copies, Figures(reference),
            referenceMean == 0 ? 0 : racingMean / referenceMean));
        Console.WriteLine(string.Format(invariant, "  bytes per frame: {0:F1} over all {1} frames, {2:F1} over {3} racing frames",
            (double)allocated / frames, frames, racingFrames == 0 ? 0 : (double)racingBytes / racingFrames, racingFrames));
    }

    private static string Figures(List<double> micros)
    {
        if (micros.Count == 0) return "none";
        var sorted = micros.Order().ToArray();
        return string.Format(CultureInfo.InvariantCulture, "mean {0:F1} us, p95 {1:F1} us", micros.Average(), sorted[(int)(sorted.Length * 0.95)]);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
