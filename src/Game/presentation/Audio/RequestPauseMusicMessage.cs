namespace Kelto.Audio;

/// <summary>Pauses and mutes every music track, as while an ad is up.</summary>
public sealed class RequestPauseMusicMessage
{
    public static readonly RequestPauseMusicMessage Instance = new();
}
