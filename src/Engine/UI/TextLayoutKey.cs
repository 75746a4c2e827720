namespace Sprintfield.Engine.UI;

/// <summary>Everything a text layout depends on; the layout is redone only when one of them changes.</summary>
internal readonly record struct TextLayoutKey(
    int TextVersion,
    float Width,
    float Height,
    float FontSize,
    float LineSpacing,
    Alignment Alignment,
    bool Wrap,
    bool RightToLeft,
    bool Truncate,
    Font? Font,
    IFontMetrics Metrics);
