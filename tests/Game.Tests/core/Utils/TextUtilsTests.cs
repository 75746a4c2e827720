/*
 * Checks the colour, string, enum and digest helpers against literal results. The tests share no
 * state, so their order does not matter. The enum tests work on one small enum whose members are
 * declared out of numeric order and include a negative value, which makes the sorting rule
 * visible.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class TextUtilsTests
{
    /// <summary>
    /// Channels are clamped to 0..1, then scaled to 255 and rounded: 0.5 gives 127.5 and so 80,
    /// while 0.0039215 gives 0.99998 and so 01, where cutting off the fraction would give 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "FFFFFFFF")]
    [InlineData(1f, 0.5f, 0f, 1f, "FF8000FF")]
    [InlineData(2f, -1f, 0.2f, 0.5f, "FF003380")]
    [InlineData(0.0039215f, 0f, 0f, 0f, "01000000")]
    public void Colours_are_eight_upper_case_hex_digits_rrggbbaa(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, ColorUtils.ToHex(new Color(r, g, b, a)));
    }

    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab", 3, "ab")]
    [InlineData("", 0, "")]
    public void Clamping_cuts_only_longer_texts(string text, int length, string expected)
    {
        Assert.Equal(expected, StringUtils.Clamp(text, length));
    }

    [Fact]
    public void Markers_cut_texts_with_their_offsets()
    {
        const string text = "key=[value];rest";
        // The last two arguments shift the start and the end of the cut: a start offset of 1 steps
        // over the bracket, and an end offset of 1 takes the closing one in.
        Assert.Equal("value", StringUtils.Substring(text, "[", "]", 1));
        Assert.Equal("[value]", StringUtils.Substring(text, "[", "]", 0, 1));
        Assert.Equal("key", StringUtils.StartString(text, "="));
        Assert.Equal("rest", StringUtils.EndString(text, ";", 1));
        Assert.Equal("cba", StringUtils.Reverse("abc"));
        Assert.Throws<ArgumentException>(() => StringUtils.Substring(text, "<", "]"));
    }

    public enum Declared
    {
        Five = 5,
        One = 1,
        Negative = -1,
        Three = 3,
    }

    [Fact]
    public void Enum_values_come_in_unsigned_order()
    {
        // Compared as unsigned numbers, -1 becomes the largest value, so Negative comes last
        // although it is the smallest signed one.
        Assert.Equal([Declared.One, Declared.Three, Declared.Five, Declared.Negative], EnumUtils.EnumValues<Declared>());
    }

    [Theory]
    [InlineData("Three", false, Declared.Three)]
    [InlineData("three", true, Declared.Three)]
    [InlineData("5", false, Declared.Five)]
    public void Enum_names_and_numbers_parse(string text, bool ignoreCase, Declared expected)
    {
        Assert.Equal(expected, EnumUtils.ParseEnum<Declared>(text, ignoreCase));
    }

    [Theory]
    [InlineData("three")]
    [InlineData("Seven")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_or_empty_enum_names_throw(string? text)
    {
        // ThrowsAny also accepts subclasses of ArgumentException, so a helper may report null by a
        // more specific type.
        Assert.ThrowsAny<ArgumentException>(() => EnumUtils.ParseEnum<Declared>(text));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("None", true)]
    [InlineData("none", false)]
    [InlineData("Hat", false)]
    public void Only_missing_empty_or_exactly_None_counts_as_none(string? text, bool expected)
    {
        Assert.Equal(expected, EnumUtils.IsNullOrEmptyOrNone(text));
        Assert.Equal(text is "Five" or "One", EnumUtils.Contains<Declared>(text ?? ""));
    }

    [Fact]
    public void Digests_are_lower_case_hex()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CryptoUtils.EncodeMd5("abc"));
        var key = "Jefe"u8.ToArray();
        Assert.Equal("5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843", CryptoUtils.EncodeHmac("what do ya want for nothing?", key));
        // Text is reduced to ASCII before hashing: é has no ASCII code and becomes a question
        // mark, so both digests agree.
        Assert.Equal(CryptoUtils.EncodeHmac("?", key), CryptoUtils.EncodeHmac("é", key));
    }
}
