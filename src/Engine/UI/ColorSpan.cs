namespace Sprintfield.Engine.UI;

/// <summary>From <see cref="Start"/> on, text takes <see cref="Color"/>, or the label's own colour when it is null.</summary>
internal readonly record struct ColorSpan(int Start, Color? Color);
