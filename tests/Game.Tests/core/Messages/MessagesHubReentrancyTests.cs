/*
 * Fixes the order of calls when handlers act on the hub that is calling them. Probes and one-time
 * callbacks first write to the shared journal and then run a reaction, so the journal shows the
 * cause before its effects. Most tests dispatch Ping twice: the first round shows what the
 * reaction changes at once, the second what remains afterwards. The two failure tests also read
 * the captured log, since typed and one-time handlers differ there.
 */
using Kelto;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Messages;

/// <summary>Handlers that subscribe, unsubscribe, dispatch or throw while a dispatch is under way.</summary>
public sealed class MessagesHubReentrancyTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly MessagesHubImpl hub = new();
    private readonly List<string> journal = [];

    public void Dispose() => world.Dispose();

    private HubProbe Probe(string name, Action<object>? reaction = null) => new(name, journal) { Reaction = reaction };

    /// <summary>
    /// The entry is written before the reaction runs, so a callback that throws or dispatches again
    /// has already left its trace.
    /// </summary>
    private OnMessageCallback Once(string name, Action? reaction = null) => message =>
    {
        journal.Add(name + ":" + message.GetType().Name);
        reaction?.Invoke();
    };

    [Fact]
    public void A_subscriber_added_during_a_dispatch_is_first_called_by_the_next()
    {
        var late = Probe("late");
        // The reaction runs in both rounds, but the second Subscribe of the same probe adds
        // nothing, so late appears only once.
        hub.Subscribe<Ping>(Probe("early", _ => hub.Subscribe<Ping>(late)));

        hub.Dispatch(new Ping());
        hub.Dispatch(new Ping());

        Assert.Equal(["early:Ping", "early:Ping", "late:Ping"], journal);
    }

    [Fact]
    public void A_subscriber_removed_by_an_earlier_one_is_still_called_this_time_and_not_the_next()
    {
        var third = Probe("third");
        // The receivers of a round are settled before its first call. Removing third midway takes
        // effect only from the next dispatch.
        hub.Subscribe<Ping>(Probe("first", _ => hub.Unsubscribe<Ping>(third)));
        hub.Subscribe<Ping>(Probe("second"));
        hub.Subscribe<Ping>(third);

        hub.Dispatch(new Ping());
        hub.Dispatch(new Ping());

        Assert.Equal(["first:Ping", "second:Ping", "third:Ping", "first:Ping", "second:Ping"], journal);
    }

    [Fact]
    public void A_one_time_handler_subscribed_by_a_typed_subscriber_runs_later_in_the_same_dispatch()
    {
        // One-time handlers are collected only after the typed subscribers have run, so one added
        // by a typed subscriber still joins the current round.
        hub.Subscribe<Ping>(Probe("typed", _ => hub.SubscribeOnce<Ping>(Once("once"), "test")));
        hub.SubscribeGlobalSubscriber(Probe("all"));

        hub.Dispatch(new Ping());

        Assert.Equal(["typed:Ping", "once:Ping", "all:Ping"], journal);
    }

    [Fact]
    public void A_one_time_handler_that_subscribes_itself_again_is_warned_about_once_and_runs_next_time()
    {
        // Declared before it is assigned because the callback refers to itself. The lambda reads
        // the variable when it runs, and by then it is set.
        OnMessageCallback? again = null;
        again = Once("again", () => hub.SubscribeOnce<Ping>(again!, "resubscriber"));
        hub.SubscribeOnce<Ping>(again, "resubscriber");

        hub.Dispatch(new Ping());
        hub.Dispatch(new Ping());

        Assert.Equal(["again:Ping", "again:Ping"], journal);
        var warning = $"Handler resubscriber subscribed to currently handled message {typeof(Ping)}. This is most likely a bug";
        // The handler subscribes itself again in each of the two dispatches, giving one warning
        // per round. The first subscription, made outside a dispatch, gives none.
        Assert.Equal(2, world.Lines.Count(l => l.Type == LogType.Warning && l.Text.EndsWith(warning, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_nested_dispatch_completes_before_the_outer_one_goes_on()
    {
        // The inner Pong passes through all its stages, the catch-all subscriber included, before
        // ping2 gets the outer message.
        hub.Subscribe<Ping>(Probe("ping1", _ => hub.Dispatch(new Pong())));
        hub.Subscribe<Ping>(Probe("ping2"));
        hub.Subscribe<Pong>(Probe("pong"));
        hub.SubscribeGlobalSubscriber(Probe("all"));

        hub.Dispatch(new Ping());

        Assert.Equal(["ping1:Ping", "pong:Pong", "all:Pong", "ping2:Ping", "all:Ping"], journal);
    }

    [Fact]
    public void A_throwing_subscriber_stops_the_dispatch_and_leaves_the_one_time_handlers_stored()
    {
        var thrower = Probe("thrower", _ => throw new InvalidOperationException("boom"));
        hub.Subscribe<Ping>(thrower);
        hub.Subscribe<Ping>(Probe("after"));
        hub.SubscribeOnce<Ping>(Once("once"), "test");

        // The exception reaches the caller, and neither the later typed subscriber nor the
        // one-time handler is called in this round.
        Assert.Throws<InvalidOperationException>(() => hub.Dispatch(new Ping()));
        // Without this the second dispatch would stop at the same place, and the stored one-time
        // handler could not be seen.
        hub.Unsubscribe<Ping>(thrower);
        hub.Dispatch(new Ping());

        Assert.Equal(["thrower:Ping", "after:Ping", "once:Ping"], journal);
        // The hub writes no error for a typed subscriber and leaves the exception to the caller.
        Assert.DoesNotContain(world.Lines, l => l.Type == LogType.Error);
    }

    [Fact]
    public void A_throwing_one_time_handler_is_logged_and_the_rest_of_its_round_is_lost()
    {
        hub.SubscribeOnce<Ping>(_ => throw new InvalidOperationException("boom"), "thrower");
        hub.SubscribeOnce<Ping>(Once("lost"), "test");
        hub.SubscribeGlobalSubscriber(Probe("all"));

        // The one-time handlers are taken out of storage before they run, so the second is lost
        // although it was never called. The catch-all subscriber is not reached in this round
        // either.
        Assert.Throws<InvalidOperationException>(() => hub.Dispatch(new Ping()));
        hub.Dispatch(new Ping());

        Assert.Equal(["all:Ping"], journal);
        // For a one-time handler the hub logs the error under the name given at subscription and
        // then lets the exception go on to the caller.
        Assert.Single(world.Lines, l => l.Type == LogType.Error && l.Text.EndsWith($"Exception while handling message {typeof(Ping)} by thrower", StringComparison.Ordinal));
    }
}
