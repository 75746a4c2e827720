namespace Sprintfield.Desktop.Tests.Host;

/// <summary>
/// The display the window tests share: one private Xvfb for the whole run where Xvfb is installed, else the
/// session's own display.
/// </summary>
public sealed class WindowDisplay : IDisposable
{
    public const string SkipReason = "Needs an X display: install Xvfb (apt-get install xvfb) or set DISPLAY.";

    private readonly XvfbServer? server = XvfbServer.IsInstalled ? XvfbServer.Start() : null;

    public static bool Available => XvfbServer.IsInstalled || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>What the host's environment needs to reach the display.</summary>
    public IReadOnlyDictionary<string, string> Variables => server is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["DISPLAY"] = server.Display };

    public void Dispose() => server?.Dispose();
}
