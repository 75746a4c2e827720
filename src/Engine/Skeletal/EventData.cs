namespace Sprintfield.Engine.Skeletal;

/// <summary>A named custom event an animation can fire, with the values it carries unless a key gives others.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;
    public int Int { get; init; }
    public float Float { get; init; }
    public string String { get; init; } = "";

    public override string ToString() => Name;
}
