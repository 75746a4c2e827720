namespace Kelto.UI.Messages;

/// <summary>A menu or popup started its move-in.</summary>
public sealed class RootUIMovingInMessage(RootUIController rootUI) : UIMessageBase(rootUI)
{
    public override string ToString() => "RootUIMovingInMessage(" + rootUI + ")";
}
