namespace Kelto.Audio;

/// <summary>Plays the audio model's click sound: sent by buttons that have no sound of their own.</summary>
public sealed class RequestPlayClickSoundMessage
{
    public static readonly RequestPlayClickSoundMessage Instance = new();
}
