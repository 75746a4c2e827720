using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>Clips in rotation. The position lives in the shared asset, so every holder advances the same rotation.</summary>
public sealed class SoundsSequenceAudioEvent : AudioEvent
{
    public int nextClipIndex;
    public AudioClip[] clips = [];
    public float volume = 1;
    public float pitch = 1;
    public float stereoPan;

    public override void Play(AudioSource source)
    {
        if (clips.Length == 0)
        {
            WarnNothingToPlay("it has no clips");
            return;
        }
        // Kept in range even if the clips were changed under a running rotation.
        var index = nextClipIndex < clips.Length ? Math.Max(nextClipIndex, 0) : 0;
        source.Clip = clips[index];
        nextClipIndex = (index + 1) % clips.Length;
        source.Volume = volume;
        source.Pitch = pitch;
        source.PanStereo = stereoPan;
        source.Play();
    }
}
