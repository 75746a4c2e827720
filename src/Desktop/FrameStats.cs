using System.Globalization;
using Sprintfield.Engine;

namespace Sprintfield.Desktop;

/// <summary>
/// Frame times and allocations of a run. The buffers are allocated up front so recording allocates nothing;
/// past their capacity the oldest frames are overwritten. The report leaves out the first
/// <see cref="WarmUpFrames"/> frames (loading, first-time JIT) when later frames exist.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 60;
    /// <summary>Capacity when the run has no frame limit: an hour at 60 frames a second.</summary>
    public const int DefaultCapacity = 60 * 60 * 60;

    private readonly double[] milliseconds;
    private readonly long[] allocatedBytes;
    private readonly FrameSplit[] splits;

    public FrameStats(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        milliseconds = new double[capacity];
        allocatedBytes = new long[capacity];
        splits = new FrameSplit[capacity];
    }

    public long Frames { get; private set; }

    public static FrameStats ForFrameLimit(long? frames) =>
        new(frames is { } limit ? (int)Math.Clamp(limit, 1, DefaultCapacity) : DefaultCapacity);

    public void Record(double frameMilliseconds, long frameAllocatedBytes, FrameSplit split = default)
    {
        var slot = (int)(Frames % milliseconds.Length);
        milliseconds[slot] = frameMilliseconds;
        allocatedBytes[slot] = frameAllocatedBytes;
        splits[slot] = split;
        Frames++;
    }

    /// <summary>The frames the figures cover, counted from 1, both ends included.</summary>
    public (long First, long Last) ReportedFrames()
    {
        var firstKept = Math.Max(1, Frames - milliseconds.Length + 1);
        return (Frames > WarmUpFrames ? Math.Max(firstKept, WarmUpFrames + 1) : firstKept, Frames);
    }

    /// <summary>
    /// Mean, median, 95th and 99th percentile (nearest rank) and largest frame time; mean and largest allocation per frame;
    /// the mean time of the frame's simulation, UI layout and drawing.
    /// </summary>
    public FrameSummary Summarise()
    {
        if (Frames == 0) return default;
        var (first, last) = ReportedFrames();
        var count = (int)(last - first + 1);
        var times = new double[count];
        long totalBytes = 0, maxBytes = 0;
        TimeSpan simulation = TimeSpan.Zero, layout = TimeSpan.Zero, drawing = TimeSpan.Zero;
        for (var i = 0; i < count; i++)
        {
            var slot = (int)((first - 1 + i) % milliseconds.Length);
            times[i] = milliseconds[slot];
            totalBytes += allocatedBytes[slot];
            maxBytes = Math.Max(maxBytes, allocatedBytes[slot]);
            simulation += splits[slot].Simulation;
            layout += splits[slot].Layout;
            drawing += splits[slot].Drawing;
        }
        var mean = times.Average();
        Array.Sort(times);
        return new FrameSummary(mean, NearestRank(times, 0.5), NearestRank(times, 0.95), NearestRank(times, 0.99), times[^1],
            (double)totalBytes / count, maxBytes,
            simulation.TotalMilliseconds / count, layout.TotalMilliseconds / count, drawing.TotalMilliseconds / count);
    }

    public void WriteReport(TextWriter output)
    {
        var (first, last) = ReportedFrames();
        var s = Summarise();
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture, $"frames: {Frames}"));
        output.WriteLine(string.Create(culture,
            $"frame time over frames {first}-{last}: median {s.MedianMs:F3} ms, 95th percentile {s.P95Ms:F3} ms, 99th percentile {s.P99Ms:F3} ms, largest {s.MaxMs:F3} ms"));
        var other = Math.Max(0, s.MeanMs - s.SimulationMs - s.LayoutMs - s.DrawingMs);
        output.WriteLine(string.Create(culture,
            $"frame time split over frames {first}-{last}, means: simulation {s.SimulationMs:F3} ms, UI layout {s.LayoutMs:F3} ms, drawing {s.DrawingMs:F3} ms, the rest (input, presenting, waiting) {other:F3} ms"));
        output.WriteLine(string.Create(culture, $"allocated per frame over frames {first}-{last}: mean {s.MeanBytes:F1} B, max {s.MaxBytes} B"));
    }

    private static double NearestRank(double[] sorted, double fraction) =>
        sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
