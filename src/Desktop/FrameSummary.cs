namespace Sprintfield.Desktop;

/// <summary>The figures of a run's steady frames: frame times, allocations, and the mean split of a frame.</summary>
internal readonly record struct FrameSummary(
    double MeanMs, double MedianMs, double P95Ms, double P99Ms, double MaxMs,
    double MeanBytes, long MaxBytes,
    double SimulationMs, double LayoutMs, double DrawingMs);
