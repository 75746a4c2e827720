namespace Kelto.UI.Messages;

/// <summary>Tells a UI node that the node above it was hidden.</summary>
public sealed class UIParentHiddenMessage
{
    public static readonly UIParentHiddenMessage Instance = new();

    private UIParentHiddenMessage() { }
}
