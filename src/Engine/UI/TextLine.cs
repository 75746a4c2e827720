namespace Sprintfield.Engine.UI;

/// <summary>One laid-out line: characters [Start, End) of the parsed text, its left edge, its bottom and its width, in the label's units.</summary>
internal readonly record struct TextLine(int Start, int End, float X, float Y, float Width);
