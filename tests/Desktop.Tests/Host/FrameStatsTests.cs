/*
 * Feeds made-up frame times, splits and allocations to FrameStats and checks its summary and
 * report. Each test records all its frames before it summarises; frames count from 1, and the runs
 * of 100 frames or more leave out the first 60 as warm-up.
 */
using Sprintfield.Engine;

namespace Sprintfield.Desktop.Tests.Host;

public class FrameStatsTests
{
    /// <summary>
    /// A percentile is the value at rank p times n, rounded up. The third row keeps 61 frames, 140
    /// to 200: the median is rank 31, so 170, and the 95th percentile rank 58, so 197.
    /// </summary>
    public static TheoryData<string, int, double[], long, long, double[]> Runs => new()
    {
        // name, capacity, frame times, first and last frame reported, median, 95th and 99th percentile, largest
        { "warm-up frames are left out", 1000, [.. Enumerable.Repeat(1000.0, 60), .. Enumerable.Range(1, 40).Select(i => (double)i)], 61, 100, [20, 38, 40, 40] },
        { "a short run reports every frame", 1000, [.. Enumerable.Range(1, 30).Select(i => (double)i)], 1, 30, [15, 29, 30, 30] },
        { "a full buffer reports the newest frames", 61, [.. Enumerable.Range(1, 200).Select(i => (double)i)], 140, 200, [170, 197, 200, 200] },
        { "a long run's 99th percentile lies below its largest frame", 1000, [.. Enumerable.Repeat(1.0, 60), .. Enumerable.Range(1, 200).Select(i => (double)i)], 61, 260, [100, 190, 198, 200] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ReportsTheSteadyFrames(string name, int capacity, double[] times, long first, long last, double[] figures)
    {
        var stats = new FrameStats(capacity);
        foreach (var time in times) stats.Record(time, 0);

        var s = stats.Summarise();

        Assert.True((first, last) == stats.ReportedFrames(), $"{name}: frames {stats.ReportedFrames()}");
        Assert.Equal(figures, new[] { s.MedianMs, s.P95Ms, s.P99Ms, s.MaxMs });
    }

    [Fact]
    public void TheFrameSplitIsAveragedOverTheSteadyFrames()
    {
        var stats = new FrameStats(1000);
        for (var frame = 1; frame <= 100; frame++)
        {
            // Warm-up frames are 100 times larger, so even one in the mean would show. A steady
            // frame takes 10 ms, and 4 + 2 + 3 of split leave 1 ms for the rest.
            var warm = frame <= 60 ? 100 : 1;
            stats.Record(10 * warm, 0, new FrameSplit(TimeSpan.FromMilliseconds(4 * warm), TimeSpan.FromMilliseconds(2 * warm), TimeSpan.FromMilliseconds(3 * warm)));
        }

        var s = stats.Summarise();
        var report = new StringWriter();
        stats.WriteReport(report);

        Assert.Equal((4.0, 2.0, 3.0), (s.SimulationMs, s.LayoutMs, s.DrawingMs));
        Assert.Contains("simulation 4.000 ms, UI layout 2.000 ms, drawing 3.000 ms, the rest (input, presenting, waiting) 1.000 ms", report.ToString());
    }

    [Fact]
    public void AllocationsAreAveragedOverTheSteadyFrames()
    {
        var stats = new FrameStats(1000);
        // Of the 40 steady frames just frame 80 allocates, so the mean is 400 / 40 = 10.
        for (var frame = 1; frame <= 100; frame++) stats.Record(1, frame <= 60 ? 1_000_000 : frame == 80 ? 400 : 0);

        var summary = stats.Summarise();

        Assert.Equal((10.0, 400L), (summary.MeanBytes, summary.MaxBytes));
    }
}
