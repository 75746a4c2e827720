using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// A country's flag as the game draws it: shapes painted in order over a 3:2 field, in units of the flag's height
/// (x from 0 at the hoist to <see cref="Width"/> at the fly, y from 0 at the top to 1 at the bottom). Painting
/// samples each pixel 3 x 3 times, so edges come out smooth at the small sizes a flag is shown.
/// </summary>
internal sealed class FlagDesign(string countryCode)
{
    public const float Width = 1.5f;
    private const int Samples = 3;

    private readonly List<(Color Color, Func<Vector2, bool> Covers)> shapes = [];

    public string CountryCode { get; } = countryCode;

    public FlagDesign Field(Color color) => Add(color, _ => true);

    /// <summary>Bands from top to bottom; their heights in proportion to the weights (equal without).</summary>
    public FlagDesign Horizontal(params Color[] colors) => Horizontal([.. colors.Select(_ => 1f)], colors);

    public FlagDesign Horizontal(float[] weights, Color[] colors)
    {
        var total = weights.Sum();
        var top = 0f;
        for (var i = 0; i < colors.Length; i++)
        {
            var (from, to) = (top / total, (top + weights[i]) / total);
            Add(colors[i], p => p.Y >= from && p.Y < to);
            top += weights[i];
        }
        return this;
    }

    /// <summary>Equal bands from the hoist to the fly.</summary>
    public FlagDesign Vertical(params Color[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            var (from, to) = (Width * i / colors.Length, Width * (i + 1) / colors.Length);
            Add(colors[i], p => p.X >= from && p.X < to);
        }
        return this;
    }

    public FlagDesign Rect(float left, float top, float right, float bottom, Color color) =>
        Add(color, p => p.X >= left && p.X < right && p.Y >= top && p.Y < bottom);

    /// <summary>A bar across and a bar down, each 2 × <paramref name="halfWidth"/> wide, meeting at the centre.</summary>
    public FlagDesign Cross(float centreX, float centreY, float halfWidth, Color color) =>
        Add(color, p => MathF.Abs(p.X - centreX) <= halfWidth || MathF.Abs(p.Y - centreY) <= halfWidth);

    public FlagDesign Disc(float centreX, float centreY, float radius, Color color) =>
        Add(color, p => Vector2.DistanceSquared(p, new Vector2(centreX, centreY)) <= radius * radius);

    public FlagDesign Ring(float centreX, float centreY, float inner, float outer, Color color) => Add(color, p =>
    {
        var d = Vector2.DistanceSquared(p, new Vector2(centreX, centreY));
        return d >= inner * inner && d <= outer * outer;
    });

    /// <summary>A disc with a second, offset disc cut out of it.</summary>
    public FlagDesign Crescent(float centreX, float centreY, float radius, float cutX, float cutRadius, Color color) => Add(color, p =>
        Vector2.DistanceSquared(p, new Vector2(centreX, centreY)) <= radius * radius
        && Vector2.DistanceSquared(p, new Vector2(cutX, centreY)) > cutRadius * cutRadius);

    /// <summary>A five-pointed star of the given outer radius, a point up, turned by <paramref name="turnDegrees"/> clockwise.</summary>
    public FlagDesign Star(float centreX, float centreY, float radius, Color color, float turnDegrees = 0)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (turnDegrees - 90 + i * 36) * MathF.PI / 180;
            var r = i % 2 == 0 ? radius : radius * 0.382f;
            points[i] = new Vector2(centreX + r * MathF.Cos(angle), centreY + r * MathF.Sin(angle));
        }
        return Polygon(color, points);
    }

    public FlagDesign Polygon(Color color, params Vector2[] points) => Add(color, p => Inside(points, p));

    /// <summary>Both diagonals of the flag, each <paramref name="width"/> across.</summary>
    public FlagDesign Diagonals(float width, Color color)
    {
        var length = MathF.Sqrt(Width * Width + 1);
        return Add(color, p =>
            MathF.Abs(p.X - Width * p.Y) / length <= width / 2 || MathF.Abs(p.X - Width * (1 - p.Y)) / length <= width / 2);
    }

    /// <summary>Red, green, blue and alpha bytes, the top row first.</summary>
    public byte[] Paint(int pixelsWide, int pixelsHigh)
    {
        var image = new PixelImage(pixelsWide, pixelsHigh);
        for (var row = 0; row < pixelsHigh; row++)
        {
            for (var column = 0; column < pixelsWide; column++)
            {
                var sum = Vector3.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var at = new Vector2((column + (sx + 0.5f) / Samples) / pixelsWide * Width, (row + (sy + 0.5f) / Samples) / pixelsHigh);
                        var color = ColorAt(at);
                        sum += new Vector3(color.R, color.G, color.B);
                    }
                }
                var average = sum / (Samples * Samples);
                image.SetPixel(column, row, new Color(average.X, average.Y, average.Z));
            }
        }
        return image.Rgba;
    }

    private Color ColorAt(Vector2 at)
    {
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            if (shapes[i].Covers(at)) return shapes[i].Color;
        }
        return Color.White;
    }

    private FlagDesign Add(Color color, Func<Vector2, bool> covers)
    {
        shapes.Add((color, covers));
        return this;
    }

    // Even-odd rule: a point is inside when a ray to its right crosses the outline an odd number of times.
    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
