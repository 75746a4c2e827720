namespace Sprintfield.Engine.Skeletal;

/// <summary>A bone's setup pose: its place, turn (degrees, counter-clockwise) and scale in its parent's space.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    /// <summary>Null for the root.</summary>
    public BoneData? Parent { get; } = parent;
    public float Length { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;

    public override string ToString() => Name;
}
