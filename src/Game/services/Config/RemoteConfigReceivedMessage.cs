namespace Kelto.Config;

/// <summary>The publisher SDK has loaded its settings; handlers still read the values of the previous load.</summary>
public sealed class RemoteConfigReceivedMessage
{
    public static readonly RemoteConfigReceivedMessage Instance = new();

    public override string ToString() => nameof(RemoteConfigReceivedMessage);
}
