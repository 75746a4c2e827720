namespace Sprintfield.Desktop.Tests.Host;

/// <summary>A test that opens the game's window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Prefix is null) Skip = Display.SkipReason;
    }
}
