namespace Kelto.Audio;

/// <summary>Resumes and unmutes every music track, only while the music switch is on.</summary>
public sealed class RequestUnpauseMusicMessage
{
    public static readonly RequestUnpauseMusicMessage Instance = new();
}
