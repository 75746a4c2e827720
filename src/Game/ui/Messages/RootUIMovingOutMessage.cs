namespace Kelto.UI.Messages;

/// <summary>A root UI started its move-out.</summary>
public sealed class RootUIMovingOutMessage(RootUIController rootUI) : UIMessageBase(rootUI)
{
    public override string ToString() => "RootUIMovingOutMessage(" + rootUI + ")";
}
