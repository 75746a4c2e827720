using System.Net.Http.Headers;
using System.Net.NetworkInformation;

namespace Sprintfield.Engine.Web;

/// <summary>
/// The device's network: one shared HTTP client for every request, each bounded by a time-out and a largest body,
/// all cancelled when the network is disposed at quit. Only <see cref="WebAddress.IsAllowed"/> addresses are asked
/// for; certificates are checked as the platform checks them. Reachability is whether any network interface other
/// than loopback is up: a desktop cannot tell mobile data from a local network.
/// </summary>
public sealed class HttpNetwork : Network, IDisposable
{
    public const long DefaultMaxResponseBytes = 16 * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private const int ReadBufferBytes = 16 * 1024;

    private readonly HttpClient client;
    private readonly CancellationTokenSource quit = new();
    private readonly TimeSpan timeout;
    private readonly long maxResponseBytes;

    /// <param name="timeout">From sending to the last byte of the body; null for <see cref="DefaultTimeout"/>.</param>
    /// <param name="maxResponseBytes">A longer body is refused, the request failing.</param>
    public HttpNetwork(TimeSpan? timeout = null, long maxResponseBytes = DefaultMaxResponseBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxResponseBytes, 0);
        this.timeout = timeout ?? DefaultTimeout;
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(this.timeout, TimeSpan.Zero, nameof(timeout));
        this.maxResponseBytes = maxResponseBytes;
        // The time-out is each request's own, covering its body too; the client's would stop at the headers.
        client = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public override NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                // The platform would not say: let the request find out.
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
    }

    public void Dispose()
    {
        quit.Cancel();
        client.Dispose();
    }

    protected override void Start(HttpRequest request)
    {
        if (!WebAddress.IsAllowed(request.Url))
        {
            Fail(request, "Refused the address " + WebAddress.ForLog(request.Url) + ": only https, or http to this machine", isNetworkError: true);
            return;
        }
        if (quit.IsCancellationRequested)
        {
            Fail(request, "Cancelled: the network is closed", isNetworkError: true);
            return;
        }
        _ = Task.Run(() => Exchange(request));
    }

    private async Task Exchange(HttpRequest request)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(quit.Token, CancellationOf(request));
        limit.CancelAfter(timeout);
        try
        {
            using var message = Message(request);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var headers = Headers(response);
            if (response.Content.Headers.ContentLength > maxResponseBytes)
            {
                Fail(request, TooLarge(), isNetworkError: false);
                return;
            }
            var body = await ReadBody(request, response.Content, limit.Token).ConfigureAwait(false);
            if (body is null)
            {
                Fail(request, TooLarge(), isNetworkError: false);
                return;
            }
            Answer(request, (int)response.StatusCode, response.ReasonPhrase, headers, body);
        }
        catch (OperationCanceledException)
        {
            var why = quit.IsCancellationRequested ? "Cancelled: the network is closed"
                : CancellationOf(request).IsCancellationRequested ? "Cancelled"
                : "Timed out after " + timeout.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
            Fail(request, why, isNetworkError: true);
        }
        catch (Exception e)
        {
            // On a thread of its own: whatever went wrong must still end the request, or its caller waits for good.
            Fail(request, e.Message, isNetworkError: e is HttpRequestException or IOException or ObjectDisposedException);
        }
    }

    private static HttpRequestMessage Message(HttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (request.ContentType is { } type) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        }
        foreach (var (name, value) in request.RequestHeaders)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    // The texts as sent: a malformed Date must reach the caller as it is, to be judged there.
    private static Dictionary<string, string> Headers(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated) headers[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers.NonValidated) headers[name] = string.Join(", ", values);
        return headers;
    }

    /// <summary>The whole body, or null when it grows past the limit.</summary>
    private async Task<byte[]?> ReadBody(HttpRequest request, HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[ReadBufferBytes];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxResponseBytes) return null;
            body.Write(buffer, 0, read);
            AddDownloaded(request, read);
        }
        return body.ToArray();
    }

    private string TooLarge() => "Refused a response body larger than " + maxResponseBytes + " bytes";
}
