using System.Globalization;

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

    public FrameStats(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        milliseconds = new double[capacity];
        allocatedBytes = new long[capacity];
    }

    public long Frames { get; private set; }

    public static FrameStats ForFrameLimit(long? frames) =>
        new(frames is { } limit ? (int)Math.Clamp(limit, 1, DefaultCapacity) : DefaultCapacity);

    public void Record(double frameMilliseconds, long frameAllocatedBytes)
    {
        var slot = (int)(Frames % milliseconds.Length);
        milliseconds[slot] = frameMilliseconds;
        allocatedBytes[slot] = frameAllocatedBytes;
        Frames++;
    }

    /// <summary>The frames the figures cover, counted from 1, both ends included.</summary>
    public (long First, long Last) ReportedFrames()
    {
        var firstKept = Math.Max(1, Frames - milliseconds.Length + 1);
        return (Frames > WarmUpFrames ? Math.Max(firstKept, WarmUpFrames + 1) : firstKept, Frames);
    }

    /// <summary>Median and 95th percentile frame time by nearest rank; mean and largest allocation per frame.</summary>
    public (double MedianMs, double P95Ms, double MeanBytes, long MaxBytes) Summarise()
    {
        if (Frames == 0) return (0, 0, 0, 0);
        var (first, last) = ReportedFrames();
        var count = (int)(last - first + 1);
        var times = new double[count];
        long totalBytes = 0, maxBytes = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (int)((first - 1 + i) % milliseconds.Length);
            times[i] = milliseconds[slot];
            totalBytes += allocatedBytes[slot];
            maxBytes = Math.Max(maxBytes, allocatedBytes[slot]);
        }
        Array.Sort(times);
        return (NearestRank(times, 0.5), NearestRank(times, 0.95), (double)totalBytes / count, maxBytes);
    }

    public void WriteReport(TextWriter output)
    {
        var (first, last) = ReportedFrames();
        var (median, p95, meanBytes, maxBytes) = Summarise();
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture, $"frames: {Frames}"));
        output.WriteLine(string.Create(culture, $"frame time over frames {first}-{last}: median {median:F3} ms, 95th percentile {p95:F3} ms"));
        output.WriteLine(string.Create(culture, $"allocated per frame over frames {first}-{last}: mean {meanBytes:F1} B, max {maxBytes} B"));
    }

    private static double NearestRank(double[] sorted, double fraction) =>
        sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
}
