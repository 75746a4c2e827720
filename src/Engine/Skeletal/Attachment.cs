namespace Sprintfield.Engine.Skeletal;

/// <summary>What a slot can show: a picture placed on the slot's bone. Attachments are shared by skins and copies.</summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name;

    /// <summary>A copy under another name that changes on its own, for a private skin.</summary>
    public abstract Attachment Copy(string name);

    public override string ToString() => Name;
}
