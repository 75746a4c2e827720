using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>
/// The synchronous request with which a sound borrows a pooled source: read <see cref="Instance"/> (which clears the
/// answer), dispatch it, read <see cref="AudioSource"/> at once. None comes back while sound is switched off.
/// </summary>
public sealed class GetAudioSourceMessage
{
    private static readonly GetAudioSourceMessage instance = new();

    private GetAudioSourceMessage() { }

    public static GetAudioSourceMessage Instance
    {
        get
        {
            instance.AudioSource = null;
            return instance;
        }
    }

    public AudioSource? AudioSource { get; set; }
}
