namespace Sprintfield.Engine.Web;

/// <summary>
/// Where the game's HTTP requests go: the device's network, or a stand-in in front of it. A request finishes on any
/// thread, or inside <see cref="Send"/>; the caller learns of it by polling <see cref="HttpRequest.IsDone"/>.
/// </summary>
public abstract class Network
{
    /// <summary>No network at all: never reachable, every request fails at once.</summary>
    public static Network None { get; } = new Unavailable();

    public abstract NetworkReachability Reachability { get; }

    /// <exception cref="InvalidOperationException">The request was sent before.</exception>
    public void Send(HttpRequest request)
    {
        request.MarkSent();
        Start(request);
    }

    protected abstract void Start(HttpRequest request);

    /// <summary>Hands a request on to another network, for a stand-in in front of the device's.</summary>
    protected static void StartOn(Network network, HttpRequest request) => network.Start(request);

    /// <summary>An answer: an error text for codes of 400 and more, none below.</summary>
    protected static void Answer(HttpRequest request, int code, string? reason, Dictionary<string, string> headers, byte[] body) =>
        request.Finish(code, code >= 400 ? StatusError(code, reason) : null, isNetworkError: false, headers, body);

    /// <summary>No usable answer; a network error when it failed on the way, not at the server.</summary>
    protected static void Fail(HttpRequest request, string error, bool isNetworkError) =>
        request.Finish(0, error, isNetworkError, headers: null, body: null);

    protected static void AddDownloaded(HttpRequest request, long bytes) => request.AddDownloaded(bytes);

    protected static CancellationToken CancellationOf(HttpRequest request) => request.Cancellation;

    private static string StatusError(int code, string? reason) =>
        string.IsNullOrEmpty(reason) ? "HTTP " + code : "HTTP " + code + " " + reason;

    private sealed class Unavailable : Network
    {
        public override NetworkReachability Reachability => NetworkReachability.NotReachable;

        protected override void Start(HttpRequest request) => Fail(request, "No network", isNetworkError: true);
    }
}
