namespace Kelto.Utils;

/// <summary>Text helpers; positions are UTF-16 code units and searches are ordinal.</summary>
public static class StringUtils
{
    /// <summary>The first <paramref name="length"/> characters, or the text itself when it is no longer.</summary>
    public static string Clamp(string s, int length) => s.Length > length ? s[..length] : s;

    public static string Reverse(string s) => string.Create(s.Length, s, static (chars, source) =>
    {
        source.AsSpan().CopyTo(chars);
        chars.Reverse();
    });

    /// <summary>The text between the two markers, each position moved by its offset; both markers must occur.</summary>
    public static string Substring(string s, string fromText, string toText, int fromTextOffset = 0, int toTextOffset = 0)
    {
        var start = Position(s, fromText, 0) + fromTextOffset;
        var end = Position(s, toText, start) + toTextOffset;
        return s[start..end];
    }

    /// <summary>The text before the marker, its position moved by the offset; the marker must occur.</summary>
    public static string StartString(string s, string toText, int toTextOffset = 0) => s[..(Position(s, toText, 0) + toTextOffset)];

    /// <summary>The text from the marker, its position moved by the offset, to the end; the marker must occur.</summary>
    public static string EndString(string s, string fromText, int fromTextOffset = 0) => s[(Position(s, fromText, 0) + fromTextOffset)..];

    private static int Position(string s, string marker, int from)
    {
        var position = s.IndexOf(marker, from, StringComparison.Ordinal);
        return position >= 0 ? position : throw new ArgumentException($"'{marker}' does not occur in '{s}'.", nameof(marker));
    }
}
