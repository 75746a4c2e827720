namespace Kelto.UI.Messages;

/// <summary>Switches the UI input off, the back key included.</summary>
public sealed class RequestDisableInputMessage
{
    public static readonly RequestDisableInputMessage Instance = new();
}
