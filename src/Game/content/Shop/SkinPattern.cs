using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The skins the game paints itself: a pattern is a colour at each point of the unit square (x round the body, y up
/// it), repeating at its edges, painted once on first use at 64 x 64.
/// </summary>
internal static class SkinPattern
{
    private const int Size = 64;

    public static Texture Paint(string name, Func<Vector2, Color> colorAt) => new(name, Size, Size, () =>
    {
        var image = new PixelImage(Size, Size);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var color = colorAt(new Vector2((column + 0.5f) / Size, 1 - (row + 0.5f) / Size));
                image.SetPixel(column, row, color.WithAlpha(1));
            }
        }
        return image.Rgba;
    });

    public static Func<Vector2, Color> Zigzag(Color a, Color b, int teeth) => p =>
    {
        var tooth = MathF.Abs((p.X * teeth) % 1 - 0.5f) * 2;
        return (p.Y * teeth * 0.5f + tooth * 0.5f) % 1 < 0.5f ? a : b;
    };

    public static Func<Vector2, Color> Diamonds(Color a, Color b, int count) => p =>
    {
        var x = MathF.Abs((p.X * count) % 1 - 0.5f);
        var y = MathF.Abs((p.Y * count) % 1 - 0.5f);
        return x + y < 0.5f ? a : b;
    };

    public static Func<Vector2, Color> Waves(Color a, Color b, int bands) => p =>
        ((p.Y + 0.08f * MathF.Sin(p.X * 2 * MathF.PI * 3)) * bands % 1 + 1) % 1 < 0.5f ? a : b;

    /// <summary>Blobs of three colours over a fourth, from a few fixed circles that wrap round the square.</summary>
    public static Func<Vector2, Color> Blobs(Color ground, Color[] spots, int seed)
    {
        var random = new Random(seed);
        var blobs = new (Vector2 Centre, float Radius)[14];
        for (var i = 0; i < blobs.Length; i++) blobs[i] = (new Vector2(random.NextSingle(), random.NextSingle()), 0.08f + 0.1f * random.NextSingle());
        return p =>
        {
            var color = ground;
            for (var i = 0; i < blobs.Length; i++)
            {
                var d = Vector2.Abs(p - blobs[i].Centre);
                d = Vector2.Min(d, Vector2.One - d);
                if (d.LengthSquared() < blobs[i].Radius * blobs[i].Radius) color = spots[i % spots.Length];
            }
            return color;
        };
    }

    /// <summary>Bands of the colours up the body.</summary>
    public static Func<Vector2, Color> Bands(params Color[] colors) => p => colors[Math.Min((int)(p.Y * colors.Length), colors.Length - 1)];

    /// <summary>Small five-point stars in a grid, every other row shifted, over a ground.</summary>
    public static Func<Vector2, Color> Stars(Color ground, Color star, int count) => p =>
    {
        var row = (int)(p.Y * count);
        var x = (p.X * count + (row % 2) * 0.5f) % 1 - 0.5f;
        var y = (p.Y * count) % 1 - 0.5f;
        var angle = MathF.Atan2(y, x);
        var radius = 0.18f + 0.16f * MathF.Cos(5 * angle + MathF.PI / 2);
        return MathF.Sqrt(x * x + y * y) < radius ? star : ground;
    };
}
