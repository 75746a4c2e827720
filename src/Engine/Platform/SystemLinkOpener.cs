using System.ComponentModel;
using System.Diagnostics;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// Opens links with the desktop's own opener (xdg-open on Linux, open on macOS, explorer on Windows), started
/// directly, never through a shell, with the link as its one argument, so no character of a link can become a
/// command. It does not wait for the opener.
/// </summary>
public sealed class SystemLinkOpener(ILogSink log, string? program = null) : ILinkOpener
{
    public string Program { get; } = program ?? DefaultProgram;

    public static string DefaultProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Open(string link) => Start(link)?.Dispose();

    /// <summary>The opener's process, or null when it could not start (logged).</summary>
    internal Process? Start(string link)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(link);
        try
        {
            return Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Cannot open a link: '{Program}' did not start: {e.Message}");
            return null;
        }
    }
}
