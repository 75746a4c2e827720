using Raylib_cs;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using EngineFont = Sprintfield.Engine.UI.Font;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The UI's fonts: the game's TTF by default and any other a label names, loaded once with the Latin, Hebrew and
/// Arabic glyphs the game shows. Answers the engine's text layout with the same advances the drawer uses.
/// </summary>
internal sealed class UiFonts : IFontMetrics, IDisposable
{
    // Glyphs are rasterised once at this size and scaled, so large titles stay smooth.
    private const int AtlasGlyphSize = 64;
    private const float LineHeightOfFontSize = 1.2f;

    // Latin-1 and Latin Extended-A without control codes, general punctuation and the euro sign, Hebrew, Arabic
    // and its presentation forms.
    private static readonly (int First, int Last)[] CodepointRanges =
        [(0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x20AC, 0x20AC), (0x0590, 0x05FF), (0x0600, 0x06FF), (0xFE70, 0xFEFF)];

    private readonly string contentFolder;
    private readonly ILogSink log;
    private readonly UiGlyphFont defaultFont;
    private readonly Dictionary<EngineFont, UiGlyphFont> named = new();

    public UiFonts(string defaultFontPath, string contentFolder, ILogSink log)
    {
        this.contentFolder = contentFolder;
        this.log = log;
        defaultFont = Load(defaultFontPath) ?? new UiGlyphFont(Raylib.GetFontDefault(), owned: false);
    }

    public UiGlyphFont For(EngineFont? font)
    {
        if (font is null) return defaultFont;
        if (!named.TryGetValue(font, out var loaded))
        {
            loaded = Load(Path.Combine(contentFolder, font.Path)) ?? defaultFont;
            named[font] = loaded;
        }
        return loaded;
    }

    public float Advance(EngineFont? font, int codepoint) => For(font).Advance(codepoint);

    public float LineHeight(EngineFont? font) => LineHeightOfFontSize;

    public void Dispose()
    {
        foreach (var font in named.Values)
            if (font != defaultFont) font.Dispose();
        defaultFont.Dispose();
    }

    private UiGlyphFont? Load(string path)
    {
        if (!File.Exists(path))
        {
            log.Warning($"The UI font '{path}' is missing; its texts use the default font.");
            return null;
        }
        var codepoints = Codepoints();
        // A few tall Arabic glyphs overflow the nominal size, harmlessly; raylib would warn about each.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, AtlasGlyphSize, codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return new UiGlyphFont(font, owned: true);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in CodepointRanges)
            for (var codepoint = first; codepoint <= last; codepoint++) list.Add(codepoint);
        return list.ToArray();
    }
}
