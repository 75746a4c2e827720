namespace Sprintfield.Engine.UI;

/// <summary>
/// A picture's pixels kept in memory: 8-bit RGBA, straight alpha, rows from the top of the picture down. Such
/// pictures are made at run time (painted, packed) and shown through a drawn <see cref="Texture"/>.
/// </summary>
public sealed class PixelImage
{
    public const int BytesPerPixel = 4;

    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Rgba = new byte[width * height * BytesPerPixel];
    }

    /// <summary>Over pixels made elsewhere (a drawn texture's), without copying them.</summary>
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{rgba.Length} bytes are no {width}x{height} picture.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Offset(x, y);
        Rgba[i] = Byte(color.R);
        Rgba[i + 1] = Byte(color.G);
        Rgba[i + 2] = Byte(color.B);
        Rgba[i + 3] = Byte(color.A);
    }

    /// <summary>Copies a block of another picture here, its top left corner to (x, y).</summary>
    public void CopyFrom(PixelImage source, int sourceX, int sourceY, int width, int height, int x, int y)
    {
        for (var row = 0; row < height; row++)
        {
            Array.Copy(source.Rgba, source.Offset(sourceX, sourceY + row), Rgba, Offset(x, y + row), width * BytesPerPixel);
        }
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width}x{Height}.");
        return (y * Width + x) * BytesPerPixel;
    }

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
