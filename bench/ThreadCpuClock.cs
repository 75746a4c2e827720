using System.Runtime.InteropServices;

namespace Sprintfield.Bench;

/// <summary>
/// The CPU time the calling thread has used, where the system tells it (Linux): unlike wall time it leaves out the
/// time the thread waited for a core, so figures taken on a busy machine still compare.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3; // CLOCK_THREAD_CPUTIME_ID

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static TimeSpan Now()
    {
        if (!IsAvailable || clock_gettime(ThreadCpuTimeId, out var time) != 0) return TimeSpan.Zero;
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
