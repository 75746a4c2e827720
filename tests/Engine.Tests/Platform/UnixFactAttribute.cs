namespace Sprintfield.Engine.Tests.Platform;

/// <summary>A test that runs a shell script of its own, so it needs a Unix system.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Runs a shell script as the link opener.";
    }
}
