using Sprintfield.Engine;

namespace Kelto.Utils;

public static class ColorUtils
{
    /// <summary>Eight upper-case hex digits RRGGBBAA, no "#"; each channel clamped to [0, 1], half rounding to even.</summary>
    public static string ToHex(Color color) =>
        string.Create(8, color, static (chars, c) =>
        {
            WriteChannel(chars[..2], c.R);
            WriteChannel(chars[2..4], c.G);
            WriteChannel(chars[4..6], c.B);
            WriteChannel(chars[6..], c.A);
        });

    private static void WriteChannel(Span<char> target, float channel)
    {
        var value = (int)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
        value.TryFormat(target, out _, "X2");
    }
}
