namespace Kelto.Web.Messages;

/// <summary>Sets the online state as a probe with this outcome would.</summary>
public sealed class RequestSetConnectionStateMessage(bool isConnected)
{
    public bool IsConnected { get; } = isConnected;

    public override string ToString() => nameof(RequestSetConnectionStateMessage) + "(" + IsConnected + ")";
}
