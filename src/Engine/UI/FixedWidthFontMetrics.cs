namespace Sprintfield.Engine.UI;

/// <summary>Every glyph equally wide: the layout used where no host has a real font (headless runs, tests).</summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public static readonly FixedWidthFontMetrics Default = new(0.55f, 1.2f);

    private readonly float advance;
    private readonly float lineHeight;

    public FixedWidthFontMetrics(float advance, float lineHeight)
    {
        this.advance = advance;
        this.lineHeight = lineHeight;
    }

    public float Advance(Font? font, int codepoint) => advance;

    public float LineHeight(Font? font) => lineHeight;
}
