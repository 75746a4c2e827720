namespace Kelto.UI.Messages;

/// <summary>A menu or popup has finished showing.</summary>
public sealed class RootUIShownMessage(RootUIController rootUI) : UIMessageBase(rootUI)
{
    public override string ToString() => "RootUIShownMessage(" + rootUI + ")";
}
