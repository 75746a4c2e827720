using System.Globalization;

namespace Sprintfield.Engine.UI;

/// <summary>
/// A label's text as it is shown: the characters without their rich-text colour tags, and where the colour
/// changes. The tags are &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; and a colour by name, bare or in double
/// quotes (&lt;color="green"&gt;: black, blue, green, red, white, yellow, as the web names them), closed by
/// &lt;/color&gt; and nestable; anything else that looks like a tag, and a closing tag with nothing open, is shown as
/// written. Buffers are kept, so parsing a new text allocates only when it is longer than any before.
/// </summary>
internal sealed class ParsedText
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("black", Color.FromBytes(0, 0, 0)),
        ("blue", Color.FromBytes(0, 0, 255)),
        ("green", Color.FromBytes(0, 128, 0)),
        ("red", Color.FromBytes(255, 0, 0)),
        ("white", Color.FromBytes(255, 255, 255)),
        ("yellow", Color.FromBytes(255, 255, 0)),
    ];

    private readonly List<Color> open = new();
    private char[] chars = new char[32];

    public string? Source { get; private set; }
    public bool Rich { get; private set; }
    /// <summary>Counts the parses, so a layout can tell that the characters changed.</summary>
    public int Version { get; private set; }
    public int Length { get; private set; }
    public char[] Chars => chars;
    public List<ColorSpan> Spans { get; } = new();

    public void Parse(string source, bool rich)
    {
        Source = source;
        Rich = rich;
        Version++;
        Length = 0;
        Spans.Clear();
        open.Clear();
        if (chars.Length < source.Length) chars = new char[Math.Max(source.Length, chars.Length * 2)];

        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (rich && c == '<')
            {
                if (TryReadOpenTag(source, i, out var color, out var tagLength))
                {
                    open.Add(color);
                    ChangeColor(color);
                    i += tagLength;
                    continue;
                }
                if (open.Count > 0 && string.CompareOrdinal(source, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    open.RemoveAt(open.Count - 1);
                    ChangeColor(open.Count > 0 ? open[^1] : null);
                    i += CloseTag.Length;
                    continue;
                }
            }
            // Line ends are '\n' alone.
            if (c != '\r') chars[Length++] = c;
            i++;
        }
    }

    /// <summary>The colour of the character at <paramref name="index"/>: null for the label's own.</summary>
    public Color? ColorAt(int index)
    {
        Color? color = null;
        foreach (var span in Spans)
        {
            if (span.Start > index) break;
            color = span.Color;
        }
        return color;
    }

    /// <summary>The first colour change after <paramref name="index"/>, or <paramref name="limit"/> when none comes before it.</summary>
    public int NextColorChange(int index, int limit)
    {
        foreach (var span in Spans)
            if (span.Start > index) return Math.Min(span.Start, limit);
        return limit;
    }

    private void ChangeColor(Color? color)
    {
        if (Spans.Count > 0 && Spans[^1].Start == Length) Spans[^1] = new ColorSpan(Length, color);
        else Spans.Add(new ColorSpan(Length, color));
    }

    private static bool TryReadOpenTag(string source, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(source, at, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        var valueAt = at + OpenPrefix.Length;
        var close = source.IndexOf('>', valueAt);
        if (close < 0) return false;
        var value = source.AsSpan(valueAt, close - valueAt);
        if (!(value.StartsWith('#') ? TryHexColor(value[1..], out color) : TryNamedColor(value, out color))) return false;
        length = close + 1 - at;
        return true;
    }

    private static bool TryHexColor(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!TryHexByte(hex[..2], out var r) || !TryHexByte(hex[2..4], out var g) || !TryHexByte(hex[4..6], out var b)) return false;
        byte a = 255;
        if (hex.Length == 8 && !TryHexByte(hex[6..8], out a)) return false;
        color = Color.FromBytes(r, g, b, a);
        return true;
    }

    private static bool TryNamedColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        foreach (var (name, named) in NamedColors)
        {
            if (!value.Equals(name, StringComparison.Ordinal)) continue;
            color = named;
            return true;
        }
        color = default;
        return false;
    }

    private static bool TryHexByte(ReadOnlySpan<char> twoDigits, out byte value) =>
        byte.TryParse(twoDigits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
