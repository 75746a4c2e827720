namespace Kelto.Audio;

/// <summary>The music switch was set, on or off.</summary>
public sealed class MusicStateChangedMessage
{
    public static readonly MusicStateChangedMessage Instance = new();
}
