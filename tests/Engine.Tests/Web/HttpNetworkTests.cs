/*
 * Checks what an HttpRequest holds once HttpNetwork has finished with it: code, headers, body,
 * error text, and whether the failure counts as a network error. A typical test makes a server and
 * a network through Server and Device, which also note them for disposal, then sends and polls
 * IsDone until the exchange ends. Other tests cover addresses refused before sending, limits on
 * time and body size, and cancelling from either the request or the network.
 */
using System.Text;
using Sprintfield.Engine.Web;
using Sprintfield.Tests.Shared;

namespace Sprintfield.Engine.Tests.Web;

/// <summary>The device's network against a real HTTP server on the loopback interface.</summary>
public sealed class HttpNetworkTests : IDisposable
{
    // Only a cap for a loaded machine: loopback answers come in milliseconds, and no test waits for it to pass.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the list holds
    /// only what one case opened.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    public void Dispose()
    {
        foreach (var item in owned) item.Dispose();
    }

    /// <summary>
    /// A status from 400 on sets Error but is no network error, because the server did answer; its
    /// body and headers stay readable. A 304 with an empty body counts as success.
    /// </summary>
    [Theory]
    [InlineData(200, "OK", "body", null)]
    [InlineData(304, "Not Modified", "", null)]
    [InlineData(404, "Not Found", "body", "HTTP 404 Not Found")]
    [InlineData(503, "Service Unavailable", "body", "HTTP 503 Service Unavailable")]
    public void An_answer_gives_its_code_headers_and_body_and_an_error_text_from_400_on(int status, string reason, string body, string? error)
    {
        var server = Server(_ => Reply.Text(status, reason, body, ("ETag", "\"v1\""), ("Date", "not a date")));

        var request = SendAndWait(Device(), new HttpRequest("GET", server.Url("/page")));

        Assert.Equal((status, error, false), (request.ResponseCode, request.Error, request.IsNetworkError));
        Assert.Equal(body, request.Text);
        // Characters and bytes agree here only because the bodies are plain ASCII.
        Assert.Equal(body.Length, request.DownloadedBytes);
        // Header names in any case, texts as sent, the malformed one included.
        Assert.Equal("\"v1\"", request.GetResponseHeader("Etag"));
        Assert.Equal("not a date", request.GetResponseHeader("date"));
    }

    [Fact]
    public void A_request_sends_its_method_headers_body_and_content_type()
    {
        var server = Server(_ => new Reply(200, "OK"));
        var request = new HttpRequest("POST", server.Url("/post?token=1")) { Body = Encoding.UTF8.GetBytes("{\"a\":1}"), ContentType = "application/json" };
        request.SetRequestHeader("If-None-Match", "\"old\"");
        request.SetRequestHeader("X-Custom", "first");
        // The same header name in another case replaces the earlier value, so the server sees
        // "second" alone.
        request.SetRequestHeader("x-custom", "second");

        SendAndWait(Device(), request);

        var received = Assert.Single(server.Received);
        Assert.Equal(("POST", "/post?token=1", "{\"a\":1}"), (received.Method, received.Path, Encoding.UTF8.GetString(received.Body)));
        Assert.Equal(("application/json", "\"old\"", "second"), (received.Header("Content-Type"), received.Header("If-None-Match"), received.Header("X-Custom")));
    }

    /// <summary>
    /// Each second value is only the start of the error. In the last one the colon straight after
    /// /relative shows that the query was cut before the text goes on.
    /// </summary>
    public static TheoryData<string, string> RefusedAddresses => new()
    {
        { "http://example.com/", "Refused the address http://example.com/" },
        { "http://192.0.2.1/", "Refused the address http://192.0.2.1/" },
        { "ftp://127.0.0.1/file", "Refused the address ftp://127.0.0.1/file" },
        { "no address", "Refused the address no address" },
        { "/relative?key=secret", "Refused the address /relative:" },
    };

    // Refused before anything is sent, so no name is looked up and no secret of the query is echoed.
    [Theory]
    [MemberData(nameof(RefusedAddresses))]
    public void An_address_that_is_not_https_or_loopback_is_refused_inside_the_send(string url, string errorStart)
    {
        var request = new HttpRequest("GET", url);
        Device().Send(request);

        // Checked with no wait, since a refusal has to finish the request before Send returns.
        Assert.True(request.IsDone);
        Assert.StartsWith(errorStart, request.Error);
        Assert.DoesNotContain("secret", request.Error);
        Assert.True(request.IsNetworkError);
    }

    [Fact]
    public void A_request_that_cannot_be_put_together_fails_instead_of_waiting_for_good()
    {
        var server = Server(_ => new Reply(200, "OK"));
        // The space makes the content type malformed, so the failure comes before anything reaches
        // the server. It ends with code 0 and an error text, but not as a network error.
        var request = new HttpRequest("POST", server.Url()) { Body = [1], ContentType = "no/such type" };

        SendAndWait(Device(), request);

        Assert.Equal((0, false), (request.ResponseCode, request.IsNetworkError));
        Assert.NotNull(request.Error);
        Assert.Empty(server.Received);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        var request = SendAndWait(Device(), new HttpRequest("GET", LoopbackHttpServer.RefusingUrl()));

        // Code 0 tells this apart from an HTTP error status, where an answer arrived and
        // IsNetworkError is false.
        Assert.Equal((0, true), (request.ResponseCode, request.IsNetworkError));
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public void A_server_that_never_answers_fails_the_request_at_the_time_out()
    {
        var server = Server(_ => new Reply(200) { Hang = true });

        // 200 ms is far below Patience, so the request ends by the network's own time-out, not by
        // the helper giving up.
        var request = SendAndWait(Device(TimeSpan.FromMilliseconds(200)), new HttpRequest("GET", server.Url()));

        Assert.Equal(("Timed out after 0.2 s", true, 0), (request.Error, request.IsNetworkError, request.ResponseCode));
    }

    /// <summary>
    /// An announced length can be refused from the header alone, while a body that ends with the
    /// connection has to be counted as it comes in. Both must end alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_over_the_limit_is_refused_whether_announced_or_streamed(bool closeDelimited)
    {
        var server = Server(_ => new Reply(200, "OK", new byte[101]) { CloseDelimited = closeDelimited });

        var request = SendAndWait(Device(maxResponseBytes: 100), new HttpRequest("GET", server.Url()));

        // The server's 200 is not kept: a refused body leaves code 0 and no partial data.
        Assert.Equal(("Refused a response body larger than 100 bytes", false, 0), (request.Error, request.IsNetworkError, request.ResponseCode));
        Assert.Empty(request.Data);
    }

    [Fact]
    public void A_body_at_the_limit_is_taken()
    {
        // The limit is inclusive, so counting a streamed body must not stop at the hundredth byte.
        var server = Server(_ => new Reply(200, "OK", new byte[100]) { CloseDelimited = true });

        var request = SendAndWait(Device(maxResponseBytes: 100), new HttpRequest("GET", server.Url()));

        Assert.Equal((200, 100), (request.ResponseCode, request.Data.Length));
    }

    [Fact]
    public void Closing_the_network_at_quit_cancels_what_is_on_its_way_and_refuses_more()
    {
        var server = Server(_ => new Reply(200) { Hang = true });
        // Made without Device because the test disposes it itself, halfway through.
        var network = new HttpNetwork();
        var pending = new HttpRequest("GET", server.Url());
        network.Send(pending);
        // Waits until the server has the request, so that Dispose meets an exchange under way and
        // not one still to start.
        WaitUntil(() => server.Received.Count == 1);

        network.Dispose();
        // The pending request may finish a little after Dispose returns, hence the wait; the late
        // one has to be done when Send returns.
        WaitUntil(() => pending.IsDone);
        var late = new HttpRequest("GET", server.Url());
        network.Send(late);

        Assert.Equal(("Cancelled: the network is closed", true), (pending.Error, pending.IsNetworkError));
        Assert.Equal(("Cancelled: the network is closed", true), (late.Error, late.IsDone));
    }

    [Fact]
    public void Disposing_a_request_on_its_way_cancels_it_and_a_sent_request_cannot_be_sent_again()
    {
        var server = Server(_ => new Reply(200) { Hang = true });
        var network = Device();
        var request = new HttpRequest("GET", server.Url());
        network.Send(request);

        request.Dispose();
        WaitUntil(() => request.IsDone);

        // The outcome stays readable after Dispose. The text is the bare word, unlike the one for
        // a closed network.
        Assert.Equal(("Cancelled", true), (request.Error, request.IsNetworkError));
        // A request is for one use: after Send it takes neither another send nor a new header,
        // even when it ended by cancelling.
        Assert.Throws<InvalidOperationException>(() => network.Send(request));
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X", "y"));
    }

    [Fact]
    public void No_network_is_never_reachable_and_fails_every_request_at_once()
    {
        // An https address passes the address rule, so the failure comes from Network.None itself.
        var request = new HttpRequest("GET", "https://example.com/");
        Network.None.Send(request);

        Assert.Equal(NetworkReachability.NotReachable, Network.None.Reachability);
        Assert.Equal((true, "No network", true), (request.IsDone, request.Error, request.IsNetworkError));
    }

    private LoopbackHttpServer Server(Func<ReceivedRequest, Reply> handler)
    {
        var server = new LoopbackHttpServer(handler);
        owned.Add(server);
        return server;
    }

    /// <summary>
    /// A null timeout is passed on, leaving the choice to HttpNetwork.
    /// </summary>
    private HttpNetwork Device(TimeSpan? timeout = null, long maxResponseBytes = HttpNetwork.DefaultMaxResponseBytes)
    {
        var network = new HttpNetwork(timeout, maxResponseBytes);
        owned.Add(network);
        return network;
    }

    private static HttpRequest SendAndWait(Network network, HttpRequest request)
    {
        network.Send(request);
        WaitUntil(() => request.IsDone);
        return request;
    }

    /// <summary>
    /// SpinUntil returns false once Patience has passed, so a stuck exchange fails the test instead
    /// of blocking the run.
    /// </summary>
    private static void WaitUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience), "the exchange ended in time");
}
