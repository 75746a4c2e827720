namespace Sprintfield.Desktop.Tests.Host;

/// <summary>The window tests share one display and run one at a time, so none of them measures another's load.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowDisplay>
{
    public const string Name = "Window";
}
