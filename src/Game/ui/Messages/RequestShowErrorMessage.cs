namespace Kelto.UI.Messages;

/// <summary>Shows the text in the canvas's error popup.</summary>
public sealed class RequestShowErrorMessage(string text, bool isDismissable) : TextPopupMessageBase(text, isDismissable)
{
    public override string ToString() => "RequestShowErrorMessage(" + Text + ")";
}
