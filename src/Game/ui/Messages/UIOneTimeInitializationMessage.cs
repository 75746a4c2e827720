namespace Kelto.UI.Messages;

/// <summary>Tells a newly created UI tree to initialise once.</summary>
public sealed class UIOneTimeInitializationMessage
{
    public static readonly UIOneTimeInitializationMessage Instance = new();

    private UIOneTimeInitializationMessage() { }
}
