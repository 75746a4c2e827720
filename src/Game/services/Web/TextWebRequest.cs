using Sprintfield.Engine.Web;

namespace Kelto.Web;

/// <summary>Downloads a text; the constructor's text is the cached one that belongs to its etag.</summary>
public class TextWebRequest : WebRequestBase
{
    protected string? text;

    public TextWebRequest(string url, string? etag) : base(url, etag) { }

    public TextWebRequest(string url, string? etag, string? text) : base(url, etag) => this.text = text;

    public string? Text => text;

    protected override HttpRequest GetWebRequest(string url) => new("GET", url);

    protected override void SaveData(HttpRequest request) => text = request.Text;
}
