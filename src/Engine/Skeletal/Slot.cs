namespace Sprintfield.Engine.Skeletal;

/// <summary>A slot of a live skeleton: the attachment it shows (none when null) and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Skeleton Skeleton => Bone.Skeleton;
    public Color Color { get; set; }
    public Attachment? Attachment { get; set; }

    /// <summary>The setup colour and the setup attachment as the skeleton's skins give it.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachmentToSetup();
    }

    public void SetAttachmentToSetup() =>
        Attachment = Data.AttachmentName is { } name ? Skeleton.GetAttachment(Data.Index, name) : null;

    public override string ToString() => Data.Name;
}
