namespace Kelto.UI.Messages;

/// <summary>A root UI was hidden.</summary>
public sealed class RootUIHiddenMessage(RootUIController rootUI) : UIMessageBase(rootUI)
{
    public override string ToString() => "RootUIHiddenMessage(" + rootUI + ")";
}
