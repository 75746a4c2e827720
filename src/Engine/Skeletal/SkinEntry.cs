namespace Sprintfield.Engine.Skeletal;

/// <summary>One attachment of a skin, under its slot and name.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, Attachment Attachment);
