namespace Sprintfield.Engine.UI;

/// <summary>
/// Characters of one line and one colour placed together, in the label's units from its lower left corner;
/// a reversed run is drawn from its last character to its first.
/// </summary>
internal readonly record struct TextRun(int Start, int Length, float X, float Y, float Width, Color? Color, bool Reversed);
