namespace Sprintfield.Desktop.Tests.Host;

/// <summary>How a window test reaches a display: a private Xvfb through xvfb-run, else the session's own.</summary>
internal static class Display
{
    public const string SkipReason = "Needs an X display: install xvfb-run (apt-get install xvfb xauth) or set DISPLAY.";

    // -noreset: the host probes the display and lets go before its window connects, and a resetting server drops it.
    private static readonly string[] XvfbRun = ["xvfb-run", "-a", "-s", "-screen 0 720x1280x24 -noreset"];

    /// <summary>The command to run the host under (empty for the session's display), or null when there is none.</summary>
    public static IReadOnlyList<string>? Prefix { get; } = FindPrefix();

    private static IReadOnlyList<string>? FindPrefix()
    {
        if (OnPath(XvfbRun[0])) return XvfbRun;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
