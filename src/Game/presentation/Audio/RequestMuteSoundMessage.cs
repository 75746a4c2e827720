namespace Kelto.Audio;

/// <summary>Mutes every pooled sound source, as while an ad is up.</summary>
public sealed class RequestMuteSoundMessage
{
    public static readonly RequestMuteSoundMessage Instance = new();
}
