namespace Kelto.Audio;

/// <summary>Unmutes every pooled sound source, only while the sound switch is on.</summary>
public sealed class RequestUnMuteSoundMessage
{
    public static readonly RequestUnMuteSoundMessage Instance = new();
}
