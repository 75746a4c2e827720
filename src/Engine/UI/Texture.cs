namespace Sprintfield.Engine.UI;

/// <summary>
/// A picture: one the host loads from the game's content folder by its relative path, one made at run time (a
/// download) from its encoded bytes, which the host decodes, one drawn by the game itself, or a render target that a
/// camera draws into every frame (<see cref="Rendering.Camera.TargetTexture"/>); for all but the first the path only
/// names it. A drawn picture's pixels are made on first use, so a run that draws nothing never makes them.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? draw;
    private byte[]? pixels;

    public Texture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    /// <exception cref="ArgumentException">The bytes are no PNG or JPEG picture.</exception>
    public Texture(string name, byte[] encodedImage) : this(name)
    {
        if (!IsEncodedImage(encodedImage)) throw new ArgumentException("The bytes are no PNG or JPEG picture.", nameof(encodedImage));
        EncodedImage = encodedImage;
    }

    /// <param name="draw">Gives width × height pixels of 4 bytes (red, green, blue, alpha), the top row first.</param>
    public Texture(string name, int width, int height, Func<byte[]> draw) : this(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        this.draw = draw ?? throw new ArgumentNullException(nameof(draw));
    }

    /// <summary>A picture of that size in pixels that a camera draws into; its pixels exist only on the host's graphics device.</summary>
    public static Texture RenderTarget(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Texture(name, width, height);
    }

    private Texture(string name, int width, int height) : this(name)
    {
        Width = width;
        Height = height;
        IsRenderTarget = true;
    }

    public string Path { get; }

    /// <summary>Whether a camera draws it (<see cref="RenderTarget"/>).</summary>
    public bool IsRenderTarget { get; }

    /// <summary>The PNG or JPEG bytes of a picture made at run time; null for one in the content folder.</summary>
    public byte[]? EncodedImage { get; }

    /// <summary>The file type the bytes say they are, ".png" or ".jpg", for the decoder; null otherwise.</summary>
    public static string? EncodedImageType(ReadOnlySpan<byte> data) =>
        data.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]) ? ".png"
        : data.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? ".jpg"
        : null;

    public static bool IsEncodedImage(ReadOnlySpan<byte> data) => EncodedImageType(data) is not null;

    /// <summary>Whether the game draws it (<see cref="Pixels"/>) rather than the host loading a file.</summary>
    public bool IsDrawn => draw is not null;

    /// <summary>Of a drawn picture or a render target; 0 for a file, whose size only the host knows.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>A drawn picture's pixels, made on the first read.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is not null) return pixels;
            if (draw is null)
            {
                throw new InvalidOperationException(IsRenderTarget
                    ? $"The texture '{Path}' is a render target; a camera draws it on the host."
                    : $"The texture '{Path}' is a file; the host loads its pixels.");
            }
            var drawn = draw();
            if (drawn.Length != Width * Height * 4)
                throw new InvalidOperationException($"The texture '{Path}' drew {drawn.Length} bytes for {Width} x {Height} pixels.");
            return pixels = drawn;
        }
    }

    public override string ToString() => Path;
}
