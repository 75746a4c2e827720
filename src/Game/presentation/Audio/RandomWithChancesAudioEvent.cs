/*
 * Picks one nested sound by weight and hands it the caller's source, once at least one entry is
 * known to have a chance above 0.
 */
using Kelto.Utils;
using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>One of several sounds, chosen by weight, played on the same source.</summary>
public sealed class RandomWithChancesAudioEvent : AudioEvent
{
    public CompositeEntry[] entries = [];

    public override void Play(AudioSource source)
    {
        if (!HasAnyChance())
        {
            WarnNothingToPlay(entries.Length == 0 ? "ChooseRandom with chances got empty array" : "every chance is 0");
            return;
        }
        // A drawn entry whose sound is null plays nothing and gives no warning.
        RandomUtils.ChooseRandomWithChances<AudioEvent?>(entries)?.Play(source);
    }

    private bool HasAnyChance()
    {
        // One positive chance is enough: 0, 0, 3 passes at the third entry, while 0, 0 or an empty
        // array gives false.
        foreach (var entry in entries)
        {
            if (entry.chance > 0) return true;
        }
        return false;
    }

    [Serializable]
    public sealed class CompositeEntry : RandomUtils.ValueWithChance<AudioEvent?>;
}
