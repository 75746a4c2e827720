namespace Sprintfield.Engine.Animation;

/// <summary>
/// Holds a timeline for its object and which scene object (an animator, say) each of the timeline's tracks drives.
/// The engine plays no timelines: the bindings are what a scene with one sets up.
/// </summary>
public sealed class PlayableDirector : Component
{
    private readonly Dictionary<object, object?> bindings = new(ReferenceEqualityComparer.Instance);

    public TimelineAsset? PlayableAsset;

    public void SetGenericBinding(object track, object? value) => bindings[track] = value;

    public object? GetGenericBinding(object track) => bindings.GetValueOrDefault(track);
}
