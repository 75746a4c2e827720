/*
 * Checks where TextLayout breaks, places, truncates and orders lines, with a fixed advance so that
 * each expected position can be worked out by hand. Most tests go through LayOut, which parses
 * plain text and runs one Update on a fresh layout; the last asks a Label, whose text and wrapping
 * change between calls. Lines come back as ranges that the tests apply to their own source string,
 * so that string must pass the parser with its length unchanged.
 */
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

/// <summary>Every glyph 5 units wide and lines 10 apart: font size 10 with advances of 0.5 and a line height of 1.</summary>
public class TextLayoutTests
{
    private static readonly IFontMetrics Metrics = new FixedWidthFontMetrics(0.5f, 1f);

    /// <summary>
    /// "hello world" is 11 characters, 55 units, so it fits a width of exactly 55 but not 40. The
    /// space at a wrap belongs to neither line, while trailing spaces with no wrap stay. A word
    /// wider than the line is cut, at 20 units after four characters.
    /// </summary>
    [Theory]
    [InlineData("hello world", 40, true, "hello|world")]
    [InlineData("hello world", 55, true, "hello world")]
    [InlineData("one two three", 45, true, "one two|three")]
    [InlineData("abcdefghij", 20, true, "abcd|efgh|ij")]
    [InlineData("go abcdefghij", 20, true, "go|abcd|efgh|ij")]
    [InlineData("a\n\nb", 100, true, "a||b")]
    [InlineData("hello world", 40, false, "hello world")]
    [InlineData("trailing  ", 100, true, "trailing  ")]
    public void Lines_break_at_line_ends_and_between_words_when_wrapping(string text, float width, bool wrap, string expected)
    {
        var layout = LayOut(text, width, 100, wrap: wrap);

        Assert.Equal(expected, string.Join('|', layout.Lines.Select(l => text[l.Start..l.End])));
    }

    [Fact]
    public void A_tab_is_as_wide_as_four_spaces()
    {
        var layout = LayOut("a\tb", 100, 100, alignment: Alignment.MiddleCenter);

        // One letter, four spaces' worth of tab and one letter make 6 * 5 = 30 units; centring
        // leaves (100 - 30) / 2 = 35 on the left.
        Assert.Equal((30f, 35f), (layout.Lines[0].Width, layout.Lines[0].X));
    }

    /// <summary>
    /// Y grows upwards and gives a line's lower edge. The two lines are 20 high, so centred in 100
    /// they fill 40 to 60 and start at 50 and 40. "hello" is 25 wide, hence X 37.5 centred and 75
    /// at the right.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 90, 80)]
    [InlineData(Alignment.MiddleCenter, 37.5f, 50, 40)]
    [InlineData(Alignment.LowerRight, 75, 10, 0)]
    public void The_block_of_lines_sits_in_the_rectangle_by_the_alignment(Alignment alignment, float firstX, float firstY, float secondY)
    {
        var layout = LayOut("hello\nyou", 100, 100, alignment: alignment);

        Assert.Equal((firstX, firstY), (layout.Lines[0].X, layout.Lines[0].Y));
        Assert.Equal(secondY, layout.Lines[1].Y);
    }

    /// <summary>
    /// Three lines need 30 units: 25 holds two whole ones, and 5 holds none, yet the first stays.
    /// Without truncation the height drops nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 25, "a|b|c")]
    [InlineData(true, 30, "a|b|c")]
    [InlineData(true, 25, "a|b")]
    [InlineData(true, 5, "a")]
    public void Truncated_text_keeps_the_lines_that_fit_its_height_and_always_the_first(bool truncate, float height, string expected)
    {
        var layout = LayOut("a\nb\nc", 100, height, truncate: truncate);

        Assert.Equal(expected, string.Join('|', layout.Lines.Select(l => "a\nb\nc"[l.Start..l.End])));
    }

    [Fact]
    public void Right_to_left_fills_the_line_from_its_right_end_keeping_numbers_in_reading_order()
    {
        const string text = "אב 12 גד";
        var layout = LayOut(text, 40, 10, rightToLeft: true);

        var runs = layout.Runs.Select(r => (text.Substring(r.Start, r.Length), r.X, r.Reversed));
        // The eight characters fill the 40 units exactly. Runs come in text order while X falls:
        // 15 units from 25, 10 from 15, then 15 from 0. Only the digits are not reversed.
        Assert.Equal([("אב ", 25f, true), ("12", 15f, false), (" גד", 0f, true)], runs);
    }

    [Fact]
    public void A_layout_is_redone_only_when_something_it_depends_on_changes()
    {
        using var ui = new UiScene();
        var label = ui.Add<Label>("L", new Rect(0, 0, 40, 100));
        label.FontSize = 10;
        label.Text = "hello world";
        ui.World.Ui.FontMetrics = Metrics;
        var first = label.LayOut(40, 100, Metrics).Lines.Count;

        label.Text = "hello world again and again";
        // Both calls pass the same size and metrics, so a different line count can only come from
        // the label's new text.
        Assert.NotEqual(first, label.LayOut(40, 100, Metrics).Lines.Count);
        label.Wrap = false;
        Assert.Single(label.LayOut(40, 100, Metrics).Lines);
    }

    private static TextLayout LayOut(string text, float width, float height, bool wrap = true, Alignment alignment = Alignment.UpperLeft, bool rightToLeft = false, bool truncate = false)
    {
        var parsed = new ParsedText();
        parsed.Parse(text, rich: false);
        var layout = new TextLayout();
        layout.Update(parsed, new TextLayoutKey(parsed.Version, width, height, 10, 1, alignment, wrap, rightToLeft, truncate, null, Metrics));
        return layout;
    }
}
