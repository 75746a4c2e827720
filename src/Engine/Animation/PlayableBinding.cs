namespace Sprintfield.Engine.Animation;

/// <summary>One output of a timeline: the track (<see cref="SourceObject"/>) and the name of the stream it drives.</summary>
public sealed class PlayableBinding(string streamName, object sourceObject)
{
    public string StreamName { get; } = streamName;
    public object SourceObject { get; } = sourceObject;

    public override string ToString() => $"PlayableBinding({StreamName})";
}
