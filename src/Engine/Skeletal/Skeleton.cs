namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A live pose of a <see cref="SkeletonData"/>: bones in parent-first order, slots in drawing order, a skin, a
/// colour over everything, and a placement (X, Y and scale, -1 mirrors) in the space of whatever draws it.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, this, boneData.Parent is { } parent ? bones[parent.Index] : null);
        }
        slots = new Slot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Slot(data.Slots[i], bones[data.Slots[i].Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;
    public Skin? Skin { get; private set; }
    public Color Color { get; set; } = Color.White;
    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    public Bone RootBone => bones[0];

    public void UpdateWorldTransform()
    {
        foreach (var bone in bones) bone.UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots) slot.SetToSetupPose();
    }

    public Bone? FindBone(string name)
    {
        foreach (var bone in bones)
            if (bone.Data.Name == name) return bone;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var slot in slots)
            if (slot.Data.Name == name) return slot;
        return null;
    }

    /// <summary>The skin of that name from the data; null or empty takes the skin away (the default skin shows).</summary>
    /// <exception cref="ArgumentException">The data has no skin of that name.</exception>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return;
        }
        SetSkin(Data.FindSkin(skinName) ?? throw new ArgumentException($"Skin not found: {skinName}", nameof(skinName)));
    }

    /// <summary>
    /// Changes the skin. Slots showing an attachment of the old skin show the new skin's of the same name; without
    /// an old skin, slots show the new skin's setup attachments. Other slots keep theirs.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin) return;
        if (skin is not null)
        {
            if (Skin is { } old) skin.AttachAll(this, old);
            else
            {
                foreach (var slot in slots)
                {
                    if (slot.Data.AttachmentName is { } name && skin.GetAttachment(slot.Data.Index, name) is { } attachment) slot.Attachment = attachment;
                }
            }
        }
        Skin = skin;
    }

    /// <summary>The attachment of that slot and name in the skin, else in the default skin, else null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment on the slot, or none when the name is null.</summary>
    /// <exception cref="ArgumentException">No such slot, or no such attachment for it.</exception>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Slot not found: {slotName}", nameof(slotName));
        if (attachmentName is null)
        {
            slot.Attachment = null;
            return;
        }
        slot.Attachment = GetAttachment(slot.Data.Index, attachmentName)
            ?? throw new ArgumentException($"Attachment not found: {attachmentName}, for slot: {slotName}", nameof(attachmentName));
    }

    public override string ToString() => Data.Name;
}
