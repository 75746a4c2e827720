namespace Kelto.UI.Messages;

/// <summary>Switches the UI input on; one enable cancels any number of disables.</summary>
public sealed class RequestEnableInputMessage
{
    public static readonly RequestEnableInputMessage Instance = new();
}
