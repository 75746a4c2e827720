using Kelto.Utils;
using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>A clip drawn at random, with a volume, pitch and pan each drawn from its range.</summary>
public sealed class SoundPoolAudioEvent : AudioEvent
{
    public AudioClip[] clips = [];
    public FloatRange volume = new(1, 1);
    public FloatRange pitch = new(1, 1);
    public FloatRange stereoPan = new(0, 0);

    public override void Play(AudioSource source)
    {
        if (clips.Length == 0)
        {
            WarnNothingToPlay("it has no clips");
            return;
        }
        source.Clip = RandomUtils.ChooseRandom(clips);
        source.Volume = RandomUtils.Range(volume);
        source.Pitch = RandomUtils.Range(pitch);
        source.PanStereo = RandomUtils.Range(stereoPan);
        source.Play();
    }
}
