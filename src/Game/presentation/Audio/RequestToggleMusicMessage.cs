namespace Kelto.Audio;

/// <summary>Inverts the player's music switch.</summary>
public sealed class RequestToggleMusicMessage
{
    public static readonly RequestToggleMusicMessage Instance = new();
}
