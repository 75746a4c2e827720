namespace Sprintfield.Engine.UI;

/// <summary>
/// A picture: loaded by the host from the game's content folder by its relative path, or drawn by the game itself,
/// in which case the path only names it. A drawn picture's pixels are made on first use, so a run that draws nothing
/// never makes them.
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

    /// <param name="draw">Gives width × height pixels of 4 bytes (red, green, blue, alpha), the top row first.</param>
    public Texture(string name, int width, int height, Func<byte[]> draw) : this(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        this.draw = draw ?? throw new ArgumentNullException(nameof(draw));
    }

    public string Path { get; }

    /// <summary>Whether the game draws it (<see cref="Pixels"/>) rather than the host loading a file.</summary>
    public bool IsDrawn => draw is not null;

    /// <summary>Of a drawn picture; 0 for a file, whose size only the host knows.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>A drawn picture's pixels, made on the first read.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is not null) return pixels;
            if (draw is null) throw new InvalidOperationException($"The texture '{Path}' is a file; the host loads its pixels.");
            var drawn = draw();
            if (drawn.Length != Width * Height * 4)
                throw new InvalidOperationException($"The texture '{Path}' drew {drawn.Length} bytes for {Width} x {Height} pixels.");
            return pixels = drawn;
        }
    }

    public override string ToString() => Path;
}
