using Raylib_cs;
using Sprintfield.Engine.Platform;
using EngineTexture = Sprintfield.Engine.UI.Texture;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The GPU copy of each picture that materials show, loaded on first use from the game's content folder by the
/// texture's relative path (textures with the same path share it), decoded from its bytes when made at run time
/// (one copy per texture), or made from the pixels of a picture the game draws. A picture that cannot be loaded is
/// reported once and drawn as plain white, so the material's colour still shows. A render target gets a render
/// texture of its size, which the cameras draw into and the pictures that show it sample.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineTexture, Texture2D> decoded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly string contentFolder;
    private readonly ILogSink log;

    public GpuTextures(string contentFolder, ILogSink log)
    {
        this.contentFolder = contentFolder;
        this.log = log;
        var image = Raylib.GenImageColor(1, 1, Color.White);
        White = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>What an untextured material samples: its colour alone shows.</summary>
    public Texture2D White { get; }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (texture.IsRenderTarget) return Target(texture).Texture;
        if (texture.EncodedImage is { } bytes)
        {
            if (decoded.TryGetValue(texture, out var made)) return made;
            made = Decode(texture, bytes);
            decoded.Add(texture, made);
            return made;
        }
        if (loaded.TryGetValue(texture.Path, out var gpu)) return gpu;
        gpu = Load(texture);
        loaded.Add(texture.Path, gpu);
        return gpu;
    }

    /// <summary>The render texture a camera draws a render target into, made on first use.</summary>
    public RenderTexture2D Target(EngineTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets.Add(texture, target);
        return target;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        targets.Clear();
        foreach (var texture in loaded.Values.Concat(decoded.Values))
            if (texture.Id != White.Id) Raylib.UnloadTexture(texture);
        loaded.Clear();
        decoded.Clear();
        Raylib.UnloadTexture(White);
    }

    private Texture2D Load(EngineTexture texture)
    {
        var gpu = texture.IsDrawn ? FromPixels(texture) : FromFile(texture);
        if (gpu.Id == White.Id) return gpu;
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    private static Texture2D FromPixels(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private Texture2D FromFile(EngineTexture texture)
    {
        var path = Path.Combine(contentFolder, texture.Path);
        if (!File.Exists(path))
        {
            log.Warning($"The texture '{texture.Path}' is missing from '{contentFolder}'; it is drawn white.");
            return White;
        }
        return Prepared(texture, Raylib.LoadTexture(path));
    }

    private Texture2D Decode(EngineTexture texture, byte[] bytes)
    {
        var image = Raylib.LoadImageFromMemory(EngineTexture.EncodedImageType(bytes)!, bytes);
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return Prepared(texture, gpu);
    }

    private Texture2D Prepared(EngineTexture texture, Texture2D gpu)
    {
        if (!Raylib.IsTextureValid(gpu))
        {
            log.Warning($"The texture '{texture.Path}' could not be loaded; it is drawn white.");
            return White;
        }
        return gpu;
    }
}
