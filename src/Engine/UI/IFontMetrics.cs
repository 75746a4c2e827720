namespace Sprintfield.Engine.UI;

/// <summary>Glyph widths for laying out text; the host answers from the font it draws with.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the codepoint, as a fraction of the font size.</summary>
    float Advance(Font? font, int codepoint);

    /// <summary>The distance from one line to the next, as a fraction of the font size.</summary>
    float LineHeight(Font? font);
}
