namespace Sprintfield.Engine.Skeletal;

/// <summary>A custom event key of an animation: fired when playback passes its time.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData Data { get; } = data;
    /// <summary>Seconds into the animation.</summary>
    public float Time { get; } = time;
    public int Int { get; init; }
    public float Float { get; init; }
    public string String { get; init; } = "";

    public override string ToString() => Data.Name;
}
