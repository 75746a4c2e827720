namespace Sprintfield.Engine.Animation;

/// <summary>
/// A stretch of animation <see cref="Length"/> seconds long: keyframed local positions and rotations of the
/// animator's object and its named children, and events at times. A looping clip starts over at its end; one
/// that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite time.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>In time order; events at the same time in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal IReadOnlyList<ClipCurve> Curves => curves;

    /// <param name="path">Child names from the animator's object down, separated by '/'; empty for the object itself.</param>
    public AnimationClip AnimatePosition(string path, params PositionKey[] keys)
    {
        curves.Add(ClipCurve.Positions(path, keys));
        return this;
    }

    /// <param name="path">Child names from the animator's object down, separated by '/'; empty for the object itself.</param>
    public AnimationClip AnimateRotation(string path, params RotationKey[] keys)
    {
        curves.Add(ClipCurve.Rotations(path, keys));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time, $"The event '{animationEvent.FunctionName}' lies past the end of clip '{Name}' ({Length} s).");
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > animationEvent.Time) index--;
        events.Insert(index, animationEvent);
        return this;
    }

    public override string ToString() => $"{Name} ({Length} s{(Loop ? ", loops" : "")})";
}
