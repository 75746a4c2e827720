namespace Kelto.UI.Messages;

/// <summary>Hides the popup on top of the stack; nothing happens when there is none.</summary>
public sealed class RequestHideTopPopupMessage
{
    public static readonly RequestHideTopPopupMessage Instance = new();
}
