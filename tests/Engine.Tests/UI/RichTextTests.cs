/*
 * Checks how ParsedText splits tagged text into shown characters and colour changes, and how a
 * Label turns those changes into separately coloured draw commands. The parser tests write the
 * spans as one string through Hex and Byte, so a whole parse is compared at once. The label test
 * runs a frame in a UiScene and reads the draw list instead.
 */
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Start positions count shown characters, not source ones: in the second case b is at 1 and c
    /// at 2. A closing tag gives back the surrounding colour, or a null colour, written "own", when
    /// no tag is left open.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("a<color=#FF0000>b</color>c", "abc", "1:FF0000FF 2:own")]
    [InlineData("<color=#00FF0080>half</color>", "half", "0:00FF0080 4:own")]
    [InlineData("<color=#0000ff>x<color=#FF0000>y</color>z</color>", "xyz", "0:0000FFFF 1:FF0000FF 2:0000FFFF 3:own")]
    [InlineData("<color=#FF0000>left open", "left open", "0:FF0000FF")]
    [InlineData("stray</color>", "stray</color>", "")]
    [InlineData("<color=red>x</color>", "x", "0:FF0000FF 1:own")]
    [InlineData("<color=\"green\">on\tair</color>", "on\tair", "0:008000FF 6:own")]
    [InlineData("<color=teal>x</color>", "<color=teal>x</color>", "")]
    [InlineData("<color=\"red>x", "<color=\"red>x", "")]
    [InlineData("<color=Red>x", "<color=Red>x", "")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x", "")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x", "")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "")]
    [InlineData("two\r\nlines", "two\nlines", "")]
    public void Colour_tags_become_colour_changes_and_anything_else_stays_text(string source, string shown, string changes)
    {
        var parsed = new ParsedText();
        parsed.Parse(source, rich: true);

        Assert.Equal(shown, new string(parsed.Chars, 0, parsed.Length));
        Assert.Equal(changes, string.Join(' ', parsed.Spans.Select(s => $"{s.Start}:{Hex(s.Color)}")));
    }

    [Fact]
    public void Without_rich_text_tags_are_shown_as_written()
    {
        var parsed = new ParsedText();
        parsed.Parse("<color=#FF0000>x</color>", rich: false);

        Assert.Equal("<color=#FF0000>x</color>", new string(parsed.Chars, 0, parsed.Length));
        Assert.Empty(parsed.Spans);
    }

    [Fact]
    public void A_label_draws_one_run_per_colour_in_its_own_colour_where_untagged()
    {
        using var ui = new UiScene();
        var label = ui.Add<Label>("Score", new Rect(0, 0, 500, 50));
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Text = "Rank <color=#FFCC00>1</color>st";

        ui.Frames();

        var runs = ui.World.Ui.DrawList.Commands.ToArray();
        Assert.Equal(["Rank ", "1", "st"], runs.Select(r => r.Text.ToString()));
        // The label's half alpha belongs to the untagged runs only; the tagged run takes the tag's
        // colour unblended.
        Assert.Equal([label.Color, Color.FromBytes(0xFF, 0xCC, 0x00), label.Color], runs.Select(r => r.Color));
    }

    private static string Hex(Color? color) => color is { } c
        ? $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}"
        : "own";

    /// <summary>
    /// Rounding keeps a channel that comes back as 127.9999 from being cut to 127.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(channel * 255);
}
