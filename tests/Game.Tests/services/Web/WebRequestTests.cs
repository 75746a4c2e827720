/*
 * Exercises the text, JSON post, texture and mock requests, mostly through real HTTP to a loopback
 * server. A test builds a server with a scripted handler, starts a request on the world's host and
 * runs frames until it reports being done. It then compares the request's final state with what
 * the server received and what the log says. The mock requests need no server and follow rules of
 * their own.
 */
using System.Text;
using Kelto;
using Kelto.Web;
using Sprintfield.Engine.Platform;
using Sprintfield.Tests.Shared;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>Web requests over the device's network against a loopback server.</summary>
public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The quotes belong to the value: an etag is sent and compared with them.
    /// </summary>
    private const string Fresh = "\"v2\"";

    private readonly WebWorld web = new();
    private readonly List<IDisposable> servers = [];

    public void Dispose()
    {
        foreach (var server in servers) server.Dispose();
        web.Dispose();
    }

    // The server has version v2: it answers 304 to a request that holds it, 200 with the text to any other.
    [Theory]
    [InlineData(null, null, 200, Fresh, "fresh text")]
    [InlineData("\"v1\"", "old text", 200, Fresh, "fresh text")]
    [InlineData(Fresh, "cached text", 304, Fresh, "cached text")]
    public void An_etag_the_server_holds_keeps_the_cached_text_and_any_other_gets_the_new_text_and_etag(string? etag, string? cached, int code, string etagAfter, string textAfter)
    {
        // Only an exact match gets the 304, which has no body, so the text must then come from the
        // copy given to the request. A missing or older etag gets the 200.
        var server = Server(request => request.Header("If-None-Match") == Fresh
            ? new Reply(304, "Not Modified")
            : Reply.Text(200, "OK", "fresh text", ("ETag", Fresh)));
        var request = new TextWebRequest(server.Url("/text?key=secret"), etag, cached);
        var done = 0;
        request.OnDoneLoading += _ => done++;

        Load(request);

        Assert.Equal((true, null, etagAfter, textAfter, 1), (request.IsDone, request.Error, request.Etag, request.Text, done));
        // With no etag given, the header must be absent, which is the null case here.
        Assert.Equal(etag, server.Received.Single().Header("If-None-Match"));
        var url = server.Url("/text");
        Assert.Contains(code == 304 ? "Got 304 - etag matched. No download required.\nURL: " + url : "Got 200 - etag is " + Fresh + ". Download required.\nURL: " + url, web.Messages);
        Assert.Contains("Loading url " + url, web.Messages);
        // The address is logged without its query, so the key given in it must not appear in any
        // line.
        Assert.DoesNotContain(web.Messages, line => line.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_200_without_an_etag_forgets_the_old_one()
    {
        var request = new TextWebRequest(Server(_ => Reply.Text(200, "OK", "x")).Url(), "\"v1\"", "old");

        Load(request);

        // Keeping "v1" beside the new text would pair an etag with content it does not describe.
        Assert.Equal((null, "x"), (request.Etag, request.Text));
    }

    [Fact]
    public void With_two_retries_a_failing_server_gets_three_attempts_a_delay_apart_each_logged_with_the_retries_left()
    {
        // The body "busy" must not reach the request: its text is still "kept" at the end.
        var server = Server(_ => Reply.Text(503, "Service Unavailable", "busy"));
        var request = new TextWebRequest(server.Url("/busy?id=7"), null, "kept") { Retries = 2, DelayBetweenRetries = 1.5f };

        Load(request);

        Assert.Equal(3, server.Received.Count);
        var errors = web.World.Lines.Where(line => line.Type == LogType.Error).Select(line => line.Text).ToList();
        Assert.True(errors.Count == 3, string.Join("\n--\n", errors));
        for (var i = 0; i < 3; i++)
        {
            // Retries counts down as they are used, so the three lines say 2, 1 and 0. The query
            // "?id=7" is cut from the address here too.
            Assert.EndsWith("Got 503 Error: HTTP 503 Service Unavailable\nRetries: " + (2 - i) + " URL: " + server.Url("/busy"), errors[i]);
        }
        // Each log line begins with its time, up to the first colon, which gives the moment of
        // each attempt's failure.
        var times = errors.Select(line => double.Parse(line[..line.IndexOf(':')], System.Globalization.CultureInfo.CurrentCulture)).ToList();
        Assert.True(times[1] - times[0] >= 1.5 && times[2] - times[1] >= 1.5, "a delay apart: " + string.Join(", ", times));
        // A 503 is an answer, so it sets Error but not IsNetworkError; that flag is for a
        // connection that failed, as with the refused one below.
        Assert.Equal((true, "HTTP 503 Service Unavailable", false, "kept", 0), (request.IsDone, request.Error, request.IsNetworkError, request.Text, request.Retries));
    }

    [Fact]
    public void A_retry_that_succeeds_ends_the_load_well_and_client_errors_are_retried_too()
    {
        var attempts = 0;
        var server = Server(_ => ++attempts switch
        {
            1 => Reply.Text(500, "Internal Server Error", ""),
            2 => Reply.Text(404, "Not Found", ""),
            _ => Reply.Text(200, "OK", "at last"),
        });
        var request = new TextWebRequest(server.Url(), null) { Retries = 5, DelayBetweenRetries = 0 };

        Load(request);

        // Three attempts use two of the five retries and leave 3. The success also clears the
        // error of the failed attempts.
        Assert.Equal((3, null, "at last", 3), (attempts, request.Error, request.Text, request.Retries));
    }

    [Fact]
    public void A_refused_connection_ends_with_a_network_error_and_the_done_event()
    {
        var request = new TextWebRequest(LoopbackHttpServer.RefusingUrl(), null);
        IWebRequest? told = null;
        request.OnDoneLoading += done => told = done;

        Load(request);

        Assert.Same(request, told);
        Assert.Equal((true, true), (request.IsDone, request.IsNetworkError));
        // Only the presence of an error is checked, not its wording.
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void A_post_sends_its_data_as_json_with_its_headers_and_keeps_the_answer()
    {
        var server = Server(_ => Reply.Text(200, "OK", "{\"ok\":true}"));
        var request = new PostJsonWebRequest(server.Url("/post"), new() { ["name"] = "Ava", ["score"] = 12 });
        request.Headers["X-Client"] = "sprintfield";

        Load(request);

        var received = server.Received.Single();
        // The body is compared as exact text, so the order of the keys and the lack of spaces
        // count as well.
        Assert.Equal(("POST", "{\"name\":\"Ava\",\"score\":12}"), (received.Method, Encoding.UTF8.GetString(received.Body)));
        Assert.Equal(("application/json", "sprintfield"), (received.Header("Content-Type"), received.Header("X-Client")));
        Assert.Equal("{\"ok\":true}", request.Response);
    }

    [Theory]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, true)]
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t' }, false)]
    public void A_downloaded_picture_becomes_a_texture_and_anything_else_none(byte[] body, bool picture)
    {
        // Status and address are alike in all cases, and the address always ends in .png, so only
        // the body can decide whether a texture is made.
        var server = Server(_ => new Reply(200, "OK", body));
        var request = new TextureWebRequest(server.Url("/flag.png?v=3"), null);

        Load(request);

        Assert.Equal(picture, request.Texture is not null);
        if (picture)
        {
            // The texture's path drops the "?v=3", while its encoded image keeps the downloaded
            // bytes unchanged.
            Assert.Equal(server.Url("/flag.png"), request.Texture!.Path);
            Assert.Equal(body, request.Texture.EncodedImage);
        }
        else Assert.Contains(web.World.Lines, line => line.Type == LogType.Warning);
    }

    [Fact]
    public void A_mock_request_tells_it_is_done_a_second_later_and_stays_not_done()
    {
        var request = new MockWebRequest();
        var told = 0;
        request.OnDoneLoading += _ => told++;

        // Started directly and not through the Load helper, which waits for IsDone; that stays
        // false here, so the helper would run into its time limit.
        request.Load(web.Host);
        // The event falls between 0.9 s and 1.1 s, which brackets the one-second delay.
        web.Seconds(0.9);
        Assert.Equal(0, told);
        web.Seconds(0.2);

        Assert.Equal((1, false), (told, request.IsDone));
    }

    [Fact]
    public void A_mock_post_answers_its_preset_response_until_loaded()
    {
        var request = new MockPostJsonWebRequest();
        request.SetResponse("{\"preset\":1}");

        // The response is readable without any load having been started.
        Assert.Equal("{\"preset\":1}", request.Response);
    }

    private LoopbackHttpServer Server(Func<ReceivedRequest, Reply> handler)
    {
        // Registered at once, so Dispose closes the server even when the test fails halfway.
        var server = new LoopbackHttpServer(handler);
        servers.Add(server);
        return server;
    }

    private void Load(IWebRequest request)
    {
        request.Load(web.Host);
        // Runs until the request is done, retries and their delays included, and fails the test if
        // that takes longer than the world's patience.
        web.RunUntil(() => request.IsDone, "the request");
    }
}
