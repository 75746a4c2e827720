namespace Kelto.Messages;

/// <summary>Asks the state storage to delete every copy of the saved record, start a fresh one and quit.</summary>
public sealed class RequestDeleteStateMessage
{
    public static readonly RequestDeleteStateMessage Instance = new();
}
