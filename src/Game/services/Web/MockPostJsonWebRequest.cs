namespace Kelto.Web;

/// <summary>For tests: a post whose answer can be preset; loading it still makes the real post.</summary>
public class MockPostJsonWebRequest : PostJsonWebRequest
{
    public MockPostJsonWebRequest() : base("", null) { }

    public MockPostJsonWebRequest(string url, Dictionary<string, object?>? postData) : base(url, postData) { }

    public void SetResponse(string? response) => this.response = response;
}
