namespace Sprintfield.Desktop.Tests.Host;

/// <summary>A test that opens the game's window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The test starts an Xvfb of its own, so a session's display does not do.</summary>
    public bool NeedsXvfb { get; set; }

    public override string? Skip
    {
        get => base.Skip ?? (NeedsXvfb
            ? XvfbServer.IsInstalled ? null : $"Needs {XvfbServer.Program} (apt-get install xvfb)."
            : WindowDisplay.Available ? null : WindowDisplay.SkipReason);
        set => base.Skip = value;
    }
}
