namespace Sprintfield.Engine.Skeletal;

/// <summary>A slot's setup state: the bone it hangs on, its colour and the attachment it shows (none when null).</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public Color Color { get; init; } = Color.White;
    public string? AttachmentName { get; init; }

    public override string ToString() => Name;
}
