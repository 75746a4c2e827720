using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;
using RaylibFont = Raylib_cs.Font;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// One raylib font for the UI, with a codepoint-to-glyph table so a frame's text costs no linear glyph searches.
/// Advances are in fractions of the font size, the way the engine lays text out.
/// </summary>
internal sealed unsafe class UiGlyphFont : IDisposable
{
    private readonly RaylibFont font;
    private readonly Dictionary<int, int> glyphIndices = new();
    private readonly int fallbackIndex;
    private readonly bool owned;

    public UiGlyphFont(RaylibFont font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) glyphIndices.TryAdd(font.Glyphs[i].Value, i);
        fallbackIndex = glyphIndices.GetValueOrDefault('?', 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public float Advance(int codepoint)
    {
        var index = IndexOf(codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : font.Recs[index].Width) / font.BaseSize;
    }

    /// <summary>Draws one glyph with its box's upper left corner at a window point (y down), <paramref name="size"/> pixels tall.</summary>
    public void Draw(int codepoint, Vector2 topLeft, float size, RaylibColor tint)
    {
        var index = IndexOf(codepoint);
        var scale = size / font.BaseSize;
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var target = new Rectangle(
            topLeft.X + (glyph.OffsetX - padding) * scale,
            topLeft.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale,
            source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }

    private int IndexOf(int codepoint) => glyphIndices.TryGetValue(codepoint, out var index) ? index : fallbackIndex;
}
