namespace Sprintfield.Engine.Skeletal;

/// <summary>What a slot shows: each key names an attachment (null for none) that holds until the next key.</summary>
internal sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names) : Timeline(times, AllStepped(times.Length))
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, _) = Locate(time);
        var slot = skeleton.Slots[SlotIndex];
        var name = names[key];
        var attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
        // A name that no skin has leaves the slot as it is.
        if (name is null || attachment is not null) slot.Attachment = attachment;
    }

    public override void ResetToSetup(Skeleton skeleton) => skeleton.Slots[SlotIndex].SetAttachmentToSetup();

    private static bool[] AllStepped(int count)
    {
        var stepped = new bool[count];
        Array.Fill(stepped, true);
        return stepped;
    }
}
