namespace Kelto.Messages;

/// <summary>Attribution data as a message.</summary>
public sealed class ConversionDataReceivedMessage(string mediaSource, string campaign)
{
    public string MediaSource { get; } = mediaSource;
    public string Campaign { get; } = campaign;
}
