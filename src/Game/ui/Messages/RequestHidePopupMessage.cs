namespace Kelto.UI.Messages;

/// <summary>Hides the given popup with its move-out.</summary>
public sealed class RequestHidePopupMessage(MenuController? popup) : UIMessageBase(popup)
{
    public MenuController? MenuUIPrefab => rootUI as MenuController;

    public override string ToString() => "RequestHidePopupMessage(" + rootUI + ")";
}
