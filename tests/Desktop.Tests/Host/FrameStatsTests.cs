namespace Sprintfield.Desktop.Tests.Host;

public class FrameStatsTests
{
    public static TheoryData<string, int, double[], long, long, double, double> Runs => new()
    {
        // name, capacity, frame times, first and last frame reported, median, 95th percentile
        { "warm-up frames are left out", 1000, [.. Enumerable.Repeat(1000.0, 60), .. Enumerable.Range(1, 40).Select(i => (double)i)], 61, 100, 20, 38 },
        { "a short run reports every frame", 1000, [.. Enumerable.Range(1, 30).Select(i => (double)i)], 1, 30, 15, 29 },
        { "a full buffer reports the newest frames", 61, [.. Enumerable.Range(1, 200).Select(i => (double)i)], 140, 200, 170, 197 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ReportsTheSteadyFrames(string name, int capacity, double[] times, long first, long last, double median, double p95)
    {
        var stats = new FrameStats(capacity);
        foreach (var time in times) stats.Record(time, 0);

        var summary = stats.Summarise();

        Assert.True((first, last) == stats.ReportedFrames(), $"{name}: frames {stats.ReportedFrames()}");
        Assert.Equal((median, p95), (summary.MedianMs, summary.P95Ms));
    }

    [Fact]
    public void AllocationsAreAveragedOverTheSteadyFrames()
    {
        var stats = new FrameStats(1000);
        for (var frame = 1; frame <= 100; frame++) stats.Record(1, frame <= 60 ? 1_000_000 : frame == 80 ? 400 : 0);

        var summary = stats.Summarise();

        Assert.Equal((10.0, 400L), (summary.MeanBytes, summary.MaxBytes));
    }
}
