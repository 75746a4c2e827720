using Kelto.Audio;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Game.Tests.UI.Buttons;

/// <summary>A sound that only counts how often it was put on a source.</summary>
internal sealed class CountingAudioEvent : AudioEvent
{
    public int PlayCount { get; private set; }

    public override void Play(AudioSource source) => PlayCount++;
}
