namespace Kelto.Audio;

/// <summary>Plays the standard click: sent by buttons that have no sound of their own.</summary>
public sealed class RequestPlayClickSoundMessage
{
    public static readonly RequestPlayClickSoundMessage Instance = new();
}
