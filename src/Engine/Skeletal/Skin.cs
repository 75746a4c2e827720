namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A set of attachments keyed by slot and name. A skeleton looks an attachment up in its skin first and in its
/// data's default skin after, so a skin only needs the attachments it changes.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    public string Name { get; } = name;
    public int Count => attachments.Count;

    public IEnumerable<SkinEntry> Entries
    {
        get
        {
            foreach (var ((slot, attachmentName), attachment) in attachments) yield return new SkinEntry(slot, attachmentName, attachment);
        }
    }

    public void SetAttachment(int slotIndex, string name, Attachment attachment) =>
        attachments[(slotIndex, name)] = attachment ?? throw new ArgumentNullException(nameof(attachment));

    public Attachment? GetAttachment(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    public bool RemoveAttachment(int slotIndex, string name) => attachments.Remove((slotIndex, name));

    public void Clear() => attachments.Clear();

    /// <summary>Puts every entry of another skin here, replacing entries under the same slot and name.</summary>
    public void AddSkin(Skin other)
    {
        foreach (var (key, attachment) in other.attachments) attachments[key] = attachment;
    }

    /// <summary>A new skin with the same entries, the attachments still shared.</summary>
    public Skin Copy(string name)
    {
        var copy = new Skin(name);
        copy.AddSkin(this);
        return copy;
    }

    /// <summary>Where a slot shows an attachment of <paramref name="oldSkin"/>, it shows this skin's of the same name.</summary>
    internal void AttachAll(Skeleton skeleton, Skin oldSkin)
    {
        foreach (var ((slotIndex, attachmentName), attachment) in oldSkin.attachments)
        {
            var slot = skeleton.Slots[slotIndex];
            if (slot.Attachment == attachment && GetAttachment(slotIndex, attachmentName) is { } replacement) slot.Attachment = replacement;
        }
    }

    public override string ToString() => Name;
}
