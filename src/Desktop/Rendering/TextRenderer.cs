using System.Numerics;
using System.Text;
using Raylib_cs;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Draws screen texts in the game's own font, centred on their anchors, over a soft dark outline so they read
/// on sky and ground alike.
/// </summary>
internal sealed unsafe class TextRenderer : IDisposable
{
    // Glyphs are rasterised once at this size and scaled, so large titles stay smooth.
    private const int AtlasGlyphSize = 72;
    private const float OutlineAlpha = 0.4f;

    // Latin-1 without its control codes, Hebrew and Arabic: the scripts the game shows.
    private static readonly (int First, int Last)[] CodepointRanges = [(0x20, 0x7E), (0xA0, 0xFF), (0x0590, 0x05FF), (0x0600, 0x06FF)];

    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly Font font;
    private byte[] utf8 = new byte[256];

    public TextRenderer(string fontPath, ILogSink log)
    {
        if (!File.Exists(fontPath))
        {
            log.Warning($"The font '{fontPath}' is missing; texts fall back to raylib's ASCII font.");
            font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        // A few tall Arabic glyphs overflow the nominal size, harmlessly; raylib would warn about each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var loaded = Raylib.LoadFontEx(fontPath, AtlasGlyphSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Mipmaps keep small texts, drawn well below the atlas size, from shimmering.
        Raylib.GenTextureMipmaps(ref loaded.Texture);
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
        font = loaded;
    }

    public void Draw(ScreenText text, int windowWidth, int windowHeight)
    {
        if (text.Text.Length == 0 || text.FontSize <= 0) return;
        Encode(text.Text);
        fixed (byte* bytes = utf8)
        {
            var chars = (sbyte*)bytes;
            var spacing = text.FontSize / AtlasGlyphSize;
            var size = Raylib.MeasureTextEx(font, chars, text.FontSize, spacing);
            var topLeft = WorldToRaylib.WindowFromAnchor(text.Anchor, windowWidth, windowHeight) - size / 2;
            var color = WorldToRaylib.Color(text.Color);
            var outline = new Color(0, 0, 0, (int)(color.A * OutlineAlpha));
            var radius = MathF.Max(1, text.FontSize / 24);
            foreach (var offset in OutlineOffsets) Raylib.DrawTextEx(font, chars, topLeft + offset * radius, text.FontSize, spacing, outline);
            Raylib.DrawTextEx(font, chars, topLeft, text.FontSize, spacing, color);
        }
    }

    public void Dispose() => Raylib.UnloadFont(font);

    private static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in CodepointRanges)
            for (var codepoint = first; codepoint <= last; codepoint++) list.Add(codepoint);
        return list.ToArray();
    }

    /// <summary>Writes the text as NUL-terminated UTF-8 into the reused buffer, growing it only for a longer text.</summary>
    private void Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
    }
}
