using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>A gold coin (the interface's sun colour) with a darker rim, painted on first use: the picture of a reward paid in coins.</summary>
internal static class CoinPicture
{
    private const int Size = 96;
    private const float Rim = 0.8f;

    public static Sprite Create() => new(new Texture("Coin", Size, Size, Paint), name: "Coin");

    private static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        var half = Size / 2f;
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var distance = MathF.Sqrt(MathF.Pow(column + 0.5f - half, 2) + MathF.Pow(row + 0.5f - half, 2)) / half;
                if (distance > 1) continue;
                var rim = distance > Rim;
                var at = (row * Size + column) * 4;
                pixels[at] = 255;
                pixels[at + 1] = rim ? (byte)140 : (byte)184;
                pixels[at + 2] = rim ? (byte)0 : (byte)36;
                pixels[at + 3] = 255;
            }
        }
        return pixels;
    }
}
