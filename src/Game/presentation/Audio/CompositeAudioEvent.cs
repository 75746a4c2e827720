using Kelto.Utils;
using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>
/// A first sound on the given source, and further sounds each on a fresh pooled source in 2D, at once or after a
/// delay of scaled game time. Delayed ones wait on the start-up component, so they play even when the holder has gone.
/// </summary>
public sealed class CompositeAudioEvent : AudioEvent
{
    public AudioEvent? firstEvent;
    public CompositeEntry[] additionalEvents = [];

    public override void Play(AudioSource source)
    {
        firstEvent?.Play(source);
        foreach (var entry in additionalEvents)
        {
            if (entry.delay <= 0) PlayEntry(entry);
            else CoroutineUtils.DelaySeconds(GameController.Instance, entry.PlayAction, entry.delay);
        }
    }

    // Like Play() but leaving the lent source's spatialisation as it is.
    private static void PlayEntry(CompositeEntry entry)
    {
        if (entry.audioEvent is null) return;
        if (Borrow() is { } source) entry.audioEvent.Play(source);
    }

    [Serializable]
    public sealed class CompositeEntry
    {
        /// <summary>Seconds of scaled game time; 0 or less plays at once.</summary>
        public float delay;
        public AudioEvent? audioEvent;

        private Action? playAction;

        internal Action PlayAction => playAction ??= () => PlayEntry(this);
    }
}
