using Sprintfield.Engine.UI;
using Sprintfield.Engine.Web;

namespace Kelto.Web;

/// <summary>Downloads a picture (PNG or JPEG); the constructor's texture is the cached one that belongs to its etag.</summary>
public class TextureWebRequest : WebRequestBase
{
    protected Texture? texture;

    public TextureWebRequest(string url, string? etag) : base(url, etag) { }

    public TextureWebRequest(string url, string? etag, Texture? texture) : base(url, etag) => this.texture = texture;

    /// <summary>Null after a 200 whose body is no picture.</summary>
    public Texture? Texture => texture;

    protected override HttpRequest GetWebRequest(string url) => new("GET", url);

    protected override void SaveData(HttpRequest request)
    {
        var name = WebAddress.ForLog(url);
        texture = Texture.IsEncodedImage(request.Data) ? new Texture(name, request.Data) : null;
        if (texture is null) DebugLog.LogWarning(LogTag.Web, "The answer from " + name + " is not a PNG or JPEG picture; no texture");
    }
}
