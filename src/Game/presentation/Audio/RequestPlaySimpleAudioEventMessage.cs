namespace Kelto.Audio;

/// <summary>Sent by a simple sound as it plays, so the audio service can make its pitch follow the time scale.</summary>
public sealed class RequestPlaySimpleAudioEventMessage(SimpleAudioEvent audioEvent)
{
    public SimpleAudioEvent AudioEvent { get; } = audioEvent;
}
