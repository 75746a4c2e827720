namespace Sprintfield.Desktop.Tests.Host;

/// <summary>A test that writes to /dev/full, a device on which every write fails as on a full disk.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string FullDevice = "/dev/full";

    public FullDeviceFactAttribute()
    {
        if (!File.Exists(FullDevice)) Skip = $"Needs {FullDevice}, on which every write fails as on a full disk.";
    }
}
