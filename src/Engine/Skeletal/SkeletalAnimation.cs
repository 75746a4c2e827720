namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A named animation of a skeleton: timelines that key bones' turns, places and scales and slots' colours and
/// attachments, and custom events, over <see cref="Duration"/> seconds.
/// </summary>
public sealed class SkeletalAnimation
{
    private readonly Timeline[] timelines;
    private readonly SkeletonEvent[] events;

    internal SkeletalAnimation(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        this.timelines = timelines;
        this.events = events;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>The custom events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    /// <summary>Poses the skeleton at a time of the animation (already wrapped for a loop).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in timelines) timeline.Apply(skeleton, time);
    }

    /// <summary>Puts every property this animation keys back to the setup pose.</summary>
    public void ResetToSetup(Skeleton skeleton)
    {
        foreach (var timeline in timelines) timeline.ResetToSetup(skeleton);
    }

    public override string ToString() => Name;
}
