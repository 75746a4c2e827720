using System.Text;

namespace Sprintfield.Engine.Web;

/// <summary>
/// One HTTP exchange. It is made and read on the main thread and finished by its network on any thread: the main
/// thread polls <see cref="IsDone"/> (once a frame, from a routine) and reads the response only once that is true, so
/// nothing of the game is ever touched from another thread. Disposing cancels a request still on its way.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> requestHeaders = [];
    private readonly CancellationTokenSource cancellation = new();
    private Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private byte[] data = [];
    private string? text;
    private long downloadedBytes;
    private volatile bool isDone;
    private bool isSent;

    public HttpRequest(string method, string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>What a POST or PUT sends, with its content type.</summary>
    public byte[]? Body { get; set; }
    public string? ContentType { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => requestHeaders;

    /// <summary>A later value for the same name replaces the earlier one.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ThrowIfSent();
        requestHeaders.RemoveAll(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase));
        requestHeaders.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        requestHeaders.Find(header => string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public bool IsSent => isSent;

    /// <summary>True once the exchange has ended, well or not; the response below is complete from then on.</summary>
    public bool IsDone => isDone;

    /// <summary>Body bytes received so far; grows while the response streams in.</summary>
    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>The server's status code; 0 when no usable response arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Why the exchange failed: no answer, an answer that was refused, or a status code of 400 or more.</summary>
    public string? Error { get; private set; }

    /// <summary>The failure was on the way (no connection, a timeout, a cancel) rather than an answer of the server.</summary>
    public bool IsNetworkError { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders => responseHeaders;

    /// <summary>The header's text as the server sent it (several values joined by ", "), or null.</summary>
    public string? GetResponseHeader(string name) => responseHeaders.GetValueOrDefault(name);

    public byte[] Data => data;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(data);

    internal CancellationToken Cancellation => cancellation.Token;

    public void Dispose()
    {
        if (!isDone) cancellation.Cancel();
    }

    internal void MarkSent()
    {
        ThrowIfSent();
        isSent = true;
    }

    internal void AddDownloaded(long bytes) => Interlocked.Add(ref downloadedBytes, bytes);

    /// <summary>Publishes the outcome; the fields are written before the done flag, which the main thread reads first.</summary>
    internal void Finish(int responseCode, string? error, bool isNetworkError, Dictionary<string, string>? headers, byte[]? body)
    {
        ResponseCode = responseCode;
        Error = error;
        IsNetworkError = isNetworkError;
        if (headers is not null) responseHeaders = headers;
        data = body ?? [];
        isDone = true;
    }

    private void ThrowIfSent()
    {
        if (isSent) throw new InvalidOperationException("The request was sent already; make a new one for another attempt.");
    }
}
