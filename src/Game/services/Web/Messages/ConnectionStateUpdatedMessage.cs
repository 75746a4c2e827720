namespace Kelto.Web.Messages;

/// <summary>The online state changed; handlers already read the new state.</summary>
public sealed class ConnectionStateUpdatedMessage
{
    public static readonly ConnectionStateUpdatedMessage Instance = new();

    public override string ToString() => nameof(ConnectionStateUpdatedMessage);
}
