namespace Sprintfield.Desktop.Tests.Host;

/// <summary>
/// Window tests run one at a time: each starts its own Xvfb through xvfb-run, and two starting together can
/// pick the same display number.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
