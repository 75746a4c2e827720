namespace Sprintfield.Engine.Animation;

/// <summary>A timeline's outputs, in track order: what a <see cref="PlayableDirector"/> binds objects to.</summary>
public sealed class TimelineAsset(string name, params PlayableBinding[] outputs)
{
    public string Name { get; } = name;
    public IReadOnlyList<PlayableBinding> Outputs { get; } = outputs;

    public override string ToString() => Name;
}
