namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// One animation playing on a track of an <see cref="AnimationState"/>, or queued behind the one playing there.
/// <see cref="TrackTime"/> counts seconds since it started, on across loops. Entries are reused: one that has left
/// its track (replaced, cleared or played out of its queue) may come back as another once the events about it are
/// delivered, so keep none past that.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry()
    {
    }

    public int TrackIndex { get; private set; }
    public SkeletalAnimation Animation { get; private set; } = null!;
    public bool Loop { get; set; }
    public float TrackTime { get; set; }
    /// <summary>The track time at the start of the last update.</summary>
    public float TrackLast { get; internal set; }
    /// <summary>A track time past which the entry counts as ended; never, unless set.</summary>
    public float TrackEnd { get; set; } = float.MaxValue;
    /// <summary>The time its animation ends: its duration.</summary>
    public float AnimationEnd => Animation.Duration;
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// While queued: the track time of the entry before it at which it starts. While playing: seconds it still waits
    /// before it starts (an entry added to an empty track with a delay).
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to play after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The seconds into the animation shown now: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (!Loop) return MathF.Min(TrackTime, duration);
            return duration > 0 ? TrackTime % duration : 0;
        }
    }

    /// <summary>Nothing has advanced it yet: an event keyed at its very start is still due.</summary>
    internal bool Fresh { get; set; }

    internal void Reset(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        TrackTime = 0;
        TrackLast = 0;
        TrackEnd = float.MaxValue;
        TimeScale = 1;
        Delay = 0;
        Next = null;
        Fresh = true;
    }

    public override string ToString() => Animation.Name;
}
