namespace Kelto.Audio;

/// <summary>Inverts the player's sound switch.</summary>
public sealed class RequestToggleSoundMessage
{
    public static readonly RequestToggleSoundMessage Instance = new();
}
