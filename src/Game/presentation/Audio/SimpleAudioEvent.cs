using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>One clip with fixed values. With <see cref="setPitchByTimescale"/>, the audio service writes the time scale into <see cref="pitch"/> while the clip lasts.</summary>
public sealed class SimpleAudioEvent : AudioEvent
{
    public AudioClip? clip;
    public float volume = 1;
    public bool setPitchByTimescale;
    public float pitch = 1;
    public float stereoPan;

    private RequestPlaySimpleAudioEventMessage? playedMessage;

    public override void Play(AudioSource source)
    {
        if (clip is null)
        {
            WarnNothingToPlay("it has no clip");
            return;
        }
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.PanStereo = stereoPan;
        GlobalMessagesHub.Instance.Dispatch(playedMessage ??= new RequestPlaySimpleAudioEventMessage(this));
        source.Play();
    }
}
