namespace Sprintfield.Engine.Platform;

/// <summary>What the platform tells about the device; either text may be unknown.</summary>
public sealed class DeviceInfo
{
    public string? Model { get; init; }
    public string? Name { get; init; }
}
