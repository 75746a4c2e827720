namespace Sprintfield.Engine;

/// <summary>
/// Marks a public field its owner cannot do without: it holds a value (not null, and not an empty text) by the time the
/// owner is created. An unmarked field may stay unset. <see cref="RequiredFields"/> reads the marks.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
