namespace Sprintfield.Engine.UI;

/// <summary>
/// Lays a label's parsed text out in its rectangle: lines broken at '\n' and, with wrapping, greedily between
/// words (a word longer than the line between characters; the spaces at a break are dropped), each line placed
/// by the alignment, then cut into runs of one colour. Right to left, a line is filled from its right end, with
/// stretches of Latin letters and digits kept in reading order inside it. Truncated, the lines below the last one
/// that fits the rectangle's height are left out (the first line always stays). Buffers are kept between layouts.
/// </summary>
internal sealed class TextLayout
{
    private float[] advances = new float[32];
    private TextLayoutKey? laidOut;

    // Made with their buffers, like the advances, so a label shown for the first time (a pooled tag coming into view)
    // lays out without allocating.
    public List<TextLine> Lines { get; } = new(4);
    public List<TextRun> Runs { get; } = new(4);
    public float LineHeight { get; private set; }

    public void Update(ParsedText text, in TextLayoutKey key)
    {
        if (laidOut == key) return;
        laidOut = key;
        Lines.Clear();
        Runs.Clear();
        Measure(text, key);
        LineHeight = key.Metrics.LineHeight(key.Font) * key.FontSize * key.LineSpacing;
        BreakLines(text, key.Wrap ? key.Width : float.PositiveInfinity);
        if (key.Truncate) KeepLinesThatFit(key.Height);
        PlaceLines(key);
        for (var i = 0; i < Lines.Count; i++)
        {
            if (key.RightToLeft) AddRightToLeftRuns(text, Lines[i]);
            else AddRuns(text, Lines[i].Start, Lines[i].End, Lines[i].X, Lines[i].Y);
        }
    }

    /// <summary>Where a caret before character <paramref name="index"/> stands: its x and the bottom of its line.</summary>
    public (float X, float Y) CaretAt(int index, bool rightToLeft)
    {
        var line = Lines[^1];
        foreach (var candidate in Lines)
        {
            if (index > candidate.End) continue;
            line = candidate;
            break;
        }
        var before = Width(line.Start, Math.Clamp(index, line.Start, line.End));
        return (rightToLeft ? line.X + line.Width - before : line.X + before, line.Y);
    }

    private void Measure(ParsedText text, in TextLayoutKey key)
    {
        if (advances.Length < text.Length) advances = new float[Math.Max(text.Length, advances.Length * 2)];
        var chars = text.Chars;
        for (var i = 0; i < text.Length; i++)
        {
            var c = chars[i];
            if (c == '\n')
            {
                advances[i] = 0;
                continue;
            }
            if (c == '\t')
            {
                advances[i] = Label.TabWidthInSpaces * key.Metrics.Advance(key.Font, ' ') * key.FontSize;
                continue;
            }
            var codepoint = (int)c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                advances[i] = key.Metrics.Advance(key.Font, char.ConvertToUtf32(c, chars[i + 1])) * key.FontSize;
                advances[++i] = 0;
                continue;
            }
            if (char.IsSurrogate(c)) codepoint = 0xFFFD;
            advances[i] = key.Metrics.Advance(key.Font, codepoint) * key.FontSize;
        }
    }

    private float Width(int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++) sum += advances[i];
        return sum;
    }

    private void BreakLines(ParsedText text, float maxWidth)
    {
        var start = 0;
        while (true)
        {
            var end = Array.IndexOf(text.Chars, '\n', start, text.Length - start);
            if (end < 0) end = text.Length;
            BreakParagraph(text.Chars, start, end, maxWidth);
            if (end >= text.Length) return;
            start = end + 1;
        }
    }

    private void BreakParagraph(char[] chars, int start, int end, float maxWidth)
    {
        var lineStart = start;
        var lineEnd = start;
        var lineWidth = 0f;
        var pos = start;
        while (pos < end)
        {
            var spaceStart = pos;
            while (pos < end && chars[pos] == ' ') pos++;
            var spaceWidth = Width(spaceStart, pos);
            var wordStart = pos;
            while (pos < end && chars[pos] != ' ') pos++;
            if (wordStart == pos)
            {
                // Trailing spaces stay on the last line, so a caret typed after them moves.
                lineWidth += spaceWidth;
                lineEnd = pos;
                break;
            }
            var wordWidth = Width(wordStart, pos);
            if (lineEnd > lineStart && lineWidth + spaceWidth + wordWidth > maxWidth)
            {
                AddLine(lineStart, lineEnd, lineWidth);
                lineStart = wordStart;
                lineWidth = 0;
                spaceWidth = 0;
            }
            lineWidth += spaceWidth;
            if (lineWidth + wordWidth <= maxWidth)
            {
                lineWidth += wordWidth;
            }
            else
            {
                for (var k = wordStart; k < pos; k++)
                {
                    if (k > lineStart && advances[k] > 0 && lineWidth + advances[k] > maxWidth)
                    {
                        AddLine(lineStart, k, lineWidth);
                        lineStart = k;
                        lineWidth = 0;
                    }
                    lineWidth += advances[k];
                }
            }
            lineEnd = pos;
        }
        AddLine(lineStart, lineEnd, lineWidth);
    }

    private void KeepLinesThatFit(float height)
    {
        if (LineHeight <= 0) return;
        // A hair of slack, so a rectangle made exactly n lines tall keeps all n despite rounding.
        var fit = Math.Max(1, (int)MathF.Floor(height / LineHeight + 1e-4f));
        if (Lines.Count > fit) Lines.RemoveRange(fit, Lines.Count - fit);
    }

    private void AddLine(int start, int end, float width) => Lines.Add(new TextLine(start, end, 0, 0, width));

    private void PlaceLines(in TextLayoutKey key)
    {
        var top = key.Height - (key.Height - Lines.Count * LineHeight) * AlignmentFactors.FromTop(key.Alignment);
        var fromLeft = AlignmentFactors.FromLeft(key.Alignment);
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            Lines[i] = line with { X = (key.Width - line.Width) * fromLeft, Y = top - (i + 1) * LineHeight };
        }
    }

    /// <summary>Left to right from <paramref name="x"/>, one run per colour.</summary>
    private void AddRuns(ParsedText text, int start, int end, float x, float y)
    {
        for (var s = start; s < end;)
        {
            var e = text.NextColorChange(s, end);
            var width = Width(s, e);
            Runs.Add(new TextRun(s, e - s, x, y, width, text.ColorAt(s), Reversed: false));
            x += width;
            s = e;
        }
    }

    private void AddRightToLeftRuns(ParsedText text, TextLine line)
    {
        var chars = text.Chars;
        var right = line.X + line.Width;
        var i = line.Start;
        while (i < line.End)
        {
            if (IsLeftToRight(chars[i]))
            {
                // Neutral characters between two left-to-right ones belong to the stretch.
                var last = i;
                for (var j = i; j < line.End && !IsRightToLeft(chars[j]); j++)
                    if (IsLeftToRight(chars[j])) last = j;
                var width = Width(i, last + 1);
                AddRuns(text, i, last + 1, right - width, line.Y);
                right -= width;
                i = last + 1;
                continue;
            }
            var stretchEnd = i;
            while (stretchEnd < line.End && !IsLeftToRight(chars[stretchEnd])) stretchEnd++;
            for (var s = i; s < stretchEnd;)
            {
                var e = text.NextColorChange(s, stretchEnd);
                var width = Width(s, e);
                right -= width;
                Runs.Add(new TextRun(s, e - s, right, line.Y, width, text.ColorAt(s), Reversed: true));
                s = e;
            }
            i = stretchEnd;
        }
    }

    private static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    private static bool IsLeftToRight(char c) => !IsRightToLeft(c) && char.IsLetterOrDigit(c);
}
