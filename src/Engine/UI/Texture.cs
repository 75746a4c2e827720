namespace Sprintfield.Engine.UI;

/// <summary>
/// A picture: one the host loads from the game's content folder by its relative path, or one made at run time from
/// its encoded bytes (a download), which the host decodes, or from its pixels (painted or packed); such a picture's
/// path is only its name in the log.
/// </summary>
public sealed class Texture
{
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

    public Texture(string name, PixelImage pixels) : this(name) => Pixels = pixels ?? throw new ArgumentNullException(nameof(pixels));

    public string Path { get; }

    /// <summary>The pixels of a picture made at run time; null for one read from a file or bytes.</summary>
    public PixelImage? Pixels { get; }

    /// <summary>The PNG or JPEG bytes of a picture made at run time; null for one in the content folder.</summary>
    public byte[]? EncodedImage { get; }

    /// <summary>The file type the bytes say they are, ".png" or ".jpg", for the decoder; null otherwise.</summary>
    public static string? EncodedImageType(ReadOnlySpan<byte> data) =>
        data.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]) ? ".png"
        : data.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? ".jpg"
        : null;

    public static bool IsEncodedImage(ReadOnlySpan<byte> data) => EncodedImageType(data) is not null;

    public override string ToString() => Path;
}
