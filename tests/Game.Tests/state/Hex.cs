namespace Sprintfield.Game.Tests.State;

/// <summary>Byte strings written as spaced hex, the way the wire layout reads best.</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static string Of(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>The source with its one occurrence of <paramref name="before"/> replaced by <paramref name="after"/>.</summary>
    public static byte[] Splice(byte[] source, string before, string after)
    {
        var old = Bytes(before);
        var at = source.AsSpan().IndexOf(old);
        Assert.True(at >= 0, $"{before} is not in {Of(source)}");
        Assert.True(source.AsSpan(at + 1).IndexOf(old) < 0, $"{before} occurs more than once");
        return [.. source.AsSpan(0, at), .. Bytes(after), .. source.AsSpan(at + old.Length)];
    }
}
