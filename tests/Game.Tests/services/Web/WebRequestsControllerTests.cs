/*
 * Checks that the controller shares one pending request per address and forgets it once done. The
 * network holds each request by default, so a test decides when it ends by setting the outcome,
 * releasing it and running frames. The controller is woken after the world exists and before the
 * first ask.
 */
using Kelto.Web;
using static Sprintfield.Game.Tests.Services.Web.ScriptedNetwork;

namespace Sprintfield.Game.Tests.Services.Web;

/// <summary>One pending request per address, over a network that answers when released.</summary>
public sealed class WebRequestsControllerTests : IDisposable
{
    private const string Address = "https://content.test/config.json";

    private readonly ScriptedNetwork network = new() { Next = Outcome.Hold };
    private readonly WebWorld web;
    private readonly WebRequestsController controller = new();

    public WebRequestsControllerTests()
    {
        web = new WebWorld(network);
        controller.OnGameAwake();
    }

    public void Dispose() => web.Dispose();

    [Fact]
    public void While_a_request_is_pending_its_address_answers_it_for_its_type_and_null_for_another()
    {
        var text = controller.LoadText(Address, 0, 1);
        web.Seconds(0.1);

        // The address alone finds the pending request: a different etag, cached text, retry count
        // and delay are ignored, and nothing more is sent.
        Assert.Same(text, controller.LoadText(Address, "\"v1\"", "cached", 3, 2));
        // The pending request is a text one, so it cannot be handed out as a texture or a post;
        // the caller gets null and must cope with it.
        Assert.Null(controller.LoadTexture(Address, 0, 1));
        Assert.Null(controller.PostJson(Address, null, 0, 1));
        Assert.Single(network.Sent);
    }

    [Fact]
    public void A_done_request_is_forgotten_so_the_next_ask_makes_a_new_one()
    {
        var first = controller.LoadText(Address, 2, 0.5f)!;
        Assert.Equal((2, 0.5f), (first.Retries, first.DelayBetweenRetries));
        network.Next = Outcome.Ok;
        network.Release();
        // These frames let the released answer reach the request and the controller.
        web.Seconds(0.1);
        Assert.True(first.IsDone);

        var second = controller.LoadText(Address, 0, 1);

        Assert.NotSame(first, second);
        Assert.NotNull(controller.LoadTexture("https://content.test/other.png", 0, 1));
    }

    // A network that answers inside the send must not finish a request before its caller could subscribe.
    [Fact]
    public void A_request_answered_at_once_still_tells_a_caller_that_subscribes_after_the_ask()
    {
        network.Next = Outcome.Ok;
        var request = controller.PostJson(Address, new() { ["a"] = 1 }, new() { ["X-Key"] = "k" }, 0, 1)!;
        var told = 0;
        request.OnDoneLoading += _ => told++;
        // Sending waits for a later frame, which leaves the caller time to subscribe even when the
        // answer is immediate.
        Assert.False(request.IsDone);

        web.Seconds(0.1);

        Assert.Equal((1, true), (told, request.IsDone));
        Assert.Equal("k", request.Headers["X-Key"]);
    }

    [Fact]
    public void An_unreachable_network_holds_the_first_attempt_one_frame()
    {
        network.Reachable = false;
        controller.LoadText(Address, 0, 1);
        Assert.Empty(network.Sent);

        // 1/60 s rounds to exactly one frame. The request goes out although the network is still
        // unreachable: the hold delays it and does not cancel it.
        web.Seconds(1 / 60.0);

        Assert.Single(network.Sent);
    }
}
