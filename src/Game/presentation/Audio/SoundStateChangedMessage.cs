namespace Kelto.Audio;

/// <summary>The sound switch was set, on or off.</summary>
public sealed class SoundStateChangedMessage
{
    public static readonly SoundStateChangedMessage Instance = new();
}
