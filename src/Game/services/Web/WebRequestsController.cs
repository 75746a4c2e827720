/*
 * Gives text, texture and JSON post loads one way in: the public methods pass a factory to Start,
 * which sets the retries, starts the load and lists the request by address until its done event
 * removes it. The kinds share that list, so a post to an address whose text is still loading gets
 * null. Callers read the outcome from the returned request.
 */
using Sprintfield.Engine.UI;

namespace Kelto.Web;

/// <summary>
/// Starts requests on the start-up component, one pending request per address: asked again for an address while its
/// request runs, it answers that request when it is of the asked type and null otherwise. A request is forgotten when done.
/// </summary>
public sealed class WebRequestsController : ScriptableController
{
    private readonly Dictionary<string, IWebRequest> pendingRequests = [];

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        pendingRequests.Clear();
    }

    public TextWebRequest? LoadText(string url, int retries, float delayBetweenRetries) => LoadText(url, null, null, retries, delayBetweenRetries);

    public TextWebRequest? LoadText(string url, string? etag, string? text, int retries, float delayBetweenRetries) =>
        Start(url, () => new TextWebRequest(url, etag, text), retries, delayBetweenRetries);

    public TextureWebRequest? LoadTexture(string url, int retries, float delayBetweenRetries) => LoadTexture(url, null, null, retries, delayBetweenRetries);

    public TextureWebRequest? LoadTexture(string url, string? etag, Texture? texture, int retries, float delayBetweenRetries) =>
        Start(url, () => new TextureWebRequest(url, etag, texture), retries, delayBetweenRetries);

    public PostJsonWebRequest? PostJson(string url, Dictionary<string, object?>? bodyData, int retries, float delayBetweenRetries) =>
        PostJson(url, bodyData, null, retries, delayBetweenRetries);

    public PostJsonWebRequest? PostJson(string url, Dictionary<string, object?>? bodyData, Dictionary<string, string>? headers, int retries, float delayBetweenRetries) =>
        Start(url, () =>
        {
            var request = new PostJsonWebRequest(url, bodyData);
            // The request holds the caller's map itself and reads it again at each attempt.
            if (headers is not null) request.Headers = headers;
            return request;
        }, retries, delayBetweenRetries);

    private T? Start<T>(string url, Func<T> make, int retries, float delayBetweenRetries) where T : class, IWebRequest
    {
        // The factory is not run here, so this call's etag, body, headers and retries go unused;
        // the pending request keeps its own.
        if (pendingRequests.TryGetValue(url, out var pending)) return pending as T;
        var request = make();
        // Counted on top of the first attempt: 2 allows up to three.
        request.Retries = retries;
        request.DelayBetweenRetries = delayBetweenRetries;
        request.Load(GameController.Instance);
        pendingRequests[url] = request;
        // Subscribed before the caller can, so the entry is already gone when the caller's handler
        // runs, and that handler can request the same address again.
        request.OnDoneLoading += OnDoneLoading;
        return request;
    }

    private void OnDoneLoading(IWebRequest request)
    {
        request.OnDoneLoading -= OnDoneLoading;
        pendingRequests.Remove(request.Url);
    }
}
