/*
 * Builds a new POST for each attempt of the inherited load, serializing the map again each time, a
 * null one as an empty map. Only a 200 replaces the answer's text, which is null until then.
 */
using System.Text;
using Kelto.Utils;
using Sprintfield.Engine.Web;

namespace Kelto.Web;

/// <summary>Posts a map as JSON and keeps the answer's text.</summary>
public class PostJsonWebRequest : WebRequestBase
{
    protected Dictionary<string, object?>? postData;
    protected string? response;

    public PostJsonWebRequest(string url, Dictionary<string, object?>? postData) : base(url, null) => this.postData = postData;

    public string? Response => response;

    protected override HttpRequest GetWebRequest(string url) => new("POST", url)
    {
        Body = Encoding.UTF8.GetBytes(JsonUtils.ToJson(postData ?? [])),
        ContentType = "application/json",
    };

    protected override void SaveData(HttpRequest request) => response = request.Text;
}
