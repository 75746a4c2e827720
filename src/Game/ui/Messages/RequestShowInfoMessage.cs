namespace Kelto.UI.Messages;

/// <summary>Shows the text in the canvas's information popup.</summary>
public sealed class RequestShowInfoMessage(string text, bool isDismissable) : TextPopupMessageBase(text, isDismissable)
{
    public override string ToString() => "RequestShowInfoMessage(" + Text + ")";
}
