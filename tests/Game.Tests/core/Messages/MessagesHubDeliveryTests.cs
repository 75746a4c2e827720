/*
 * Describes what a MessagesHubImpl delivers, to whom and in what order, when nothing changes
 * during the dispatch. Probes and one-time callbacks write "name:message class" into one shared
 * journal, so a single list comparison checks both the receivers and their order. Each test has
 * its own hub, apart from the global one, and a CoreTestWorld that captures the log. Several tests
 * read that log, because some results, such as pruning a dead subscriber, are reported there.
 */
using Kelto;
using Kelto.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Messages;

public sealed class MessagesHubDeliveryTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly MessagesHubImpl hub = new();
    private readonly List<string> journal = [];

    public void Dispose() => world.Dispose();

    private HubProbe Probe(string name) => new(name, journal);

    /// <summary>
    /// Writes the same form of entry as HubProbe, so callbacks and probes can be compared in one
    /// journal.
    /// </summary>
    private OnMessageCallback Once(string name) => message => journal.Add(name + ":" + message.GetType().Name);

    [Fact]
    public void Typed_subscribers_in_order_then_one_time_handlers_then_subscribers_to_every_message()
    {
        // The subscriptions are mixed on purpose: the catch-all one comes first yet is called
        // last, so the kind of subscription outranks the time it was made. Within a kind, the
        // order of subscribing holds.
        hub.SubscribeGlobalSubscriber(Probe("all"));
        hub.SubscribeOnce<Ping>(Once("once1"), "test");
        hub.Subscribe<Ping>(Probe("first"));
        hub.SubscribeOnce<Ping>(Once("once2"), "test");
        hub.Subscribe<Ping>(Probe("second"));
        hub.Subscribe<Pong>(Probe("pong"));

        hub.Dispatch(new Ping());
        // The one-time handlers were used up by the first dispatch and are absent from the second.
        hub.Dispatch(new Ping());

        Assert.Equal(["first:Ping", "second:Ping", "once1:Ping", "once2:Ping", "all:Ping", "first:Ping", "second:Ping", "all:Ping"], journal);
    }

    [Fact]
    public void A_subscriber_of_the_base_class_gets_nothing()
    {
        hub.Subscribe<BaseNotice>(Probe("base"));

        // Delivery goes by the message's own class, so a subscription to its base class does not
        // match.
        hub.Dispatch(new DerivedNotice());

        Assert.Empty(journal);
        Assert.Contains(world.Texts, line => line.EndsWith($"{hub} No subscribers to {typeof(DerivedNotice)}", StringComparison.Ordinal));
    }

    public enum Subscription { Typed, Once, Global }

    /// <summary>
    /// Typed subscriptions of one handler collapse into a single entry, while the other two kinds
    /// keep each one and deliver twice.
    /// </summary>
    [Theory]
    [InlineData(Subscription.Typed, 1)]
    [InlineData(Subscription.Once, 2)]
    [InlineData(Subscription.Global, 2)]
    public void Subscribing_the_same_handler_twice(Subscription kind, int deliveries)
    {
        var probe = Probe("p");
        // Kept in a variable so that both one-time subscriptions pass the very same delegate.
        OnMessageCallback callback = probe.OnMessage;
        for (var i = 0; i < 2; i++)
        {
            switch (kind)
            {
                case Subscription.Typed: hub.Subscribe<Ping>(probe); break;
                case Subscription.Once: hub.SubscribeOnce<Ping>(callback, "test"); break;
                case Subscription.Global: hub.SubscribeGlobalSubscriber(probe); break;
            }
        }

        hub.Dispatch(new Ping());

        Assert.Equal(deliveries, journal.Count);
    }

    // The hub keeps one entry per typed subscriber, so one unsubscription undoes any number of subscriptions.
    [Fact]
    public void A_handler_subscribed_twice_is_logged_once_and_gone_after_one_unsubscription()
    {
        var probe = Probe("p");
        hub.Subscribe<Ping>(probe);
        hub.Subscribe<Ping>(probe);

        hub.Unsubscribe<Ping>(probe);
        hub.Dispatch(new Ping());

        Assert.Empty(journal);
        // The second Subscribe changed nothing and therefore wrote no line.
        Assert.Single(world.Texts, line => line.EndsWith($"Subscribed p to {typeof(Ping)}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_compound_is_split_in_order_and_never_delivered_itself()
    {
        hub.Subscribe<Ping>(Probe("ping"));
        hub.Subscribe<Pong>(Probe("pong"));
        hub.SubscribeOnce<Ping>(Once("once"), "test");
        hub.SubscribeGlobalSubscriber(Probe("all"));

        // The inner compound is unpacked too. Each part goes through the typed, one-time and
        // catch-all stages before the next part starts, which is why all:Ping comes before
        // pong:Pong.
        hub.Dispatch(new CompoundMessage(new Ping(), new CompoundMessage(new Pong())));

        Assert.Equal(["ping:Ping", "once:Ping", "all:Ping", "pong:Pong", "all:Pong"], journal);
    }

    [Fact]
    public void A_generated_compound_holds_what_each_generator_made_in_list_order()
    {
        var generator = new SceneObject("Generator").AddComponent<CompoundMessageGenerator>();
        generator.messages = [new MessageGeneratorNoParameters<Pong>(), new MessageGeneratorNoParameters<Ping>()];
        hub.SubscribeGlobalSubscriber(Probe("all"));

        // The generator yields one compound, which the hub splits again, so the journal shows the
        // list order with Pong first.
        hub.DispatchAll([generator]);

        Assert.Equal(["all:Pong", "all:Ping"], journal);
    }

    [Fact]
    public void A_destroyed_component_is_pruned_instead_of_called()
    {
        var component = new SceneObject("Listener").AddComponent<ListeningComponent>();
        hub.Subscribe<Ping>(Probe("alive"));
        hub.Subscribe<Ping>(component);
        // The component never unsubscribes, so the hub still holds it when the dispatch begins.
        SceneObject.DestroyNow(component.SceneObject);

        hub.Dispatch(new Ping());
        hub.Dispatch(new Ping());

        Assert.Equal(0, component.Received);
        Assert.Equal(["alive:Ping", "alive:Ping"], journal);
        // Positions count from 0, and the live probe holds #0. One line for two dispatches shows
        // that the entry was removed the first time.
        Assert.Single(world.Texts, line => line.EndsWith($"{hub} Removed dead subscriber at #1 to {typeof(Ping)}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The null-forgiving operator only quiets the compiler; the hub does the check at run time.
    /// </summary>
    [Fact]
    public void Dispatching_nothing_fails_at_once() => Assert.Throws<ArgumentNullException>(() => hub.Dispatch(null!));

    [Fact]
    public void Subscribing_below_also_subscribes_the_node_on_the_parent_hub_which_keeps_it()
    {
        var parent = new MessagesHubImpl();
        var node = Probe("node");
        // From here on, subscribing to a type on the lower hub also subscribes the node to that
        // type on the parent. One-time subscriptions count as well, as Pong shows.
        hub.AutoSubscribeToParentHub(parent, node);
        var view = Probe("view");

        hub.Subscribe<Ping>(view);
        hub.SubscribeOnce<Pong>(Once("once"), "test");
        // Removing the view below does not undo the node's subscription above, so Ping still
        // reaches it.
        hub.Unsubscribe<Ping>(view);
        parent.Dispatch(new Ping());
        parent.Dispatch(new Pong());

        // Messages sent on the parent reach only the node. The probe has no reaction that would
        // pass them down, so the one-time handler stays silent.
        Assert.Equal(["node:Ping", "node:Pong"], journal);
    }

    [Fact]
    public void Subscriptions_are_logged_under_the_messages_tag_and_a_filter_can_drop_them()
    {
        var probe = Probe("p");
        hub.Subscribe<Ping>(probe);
        hub.Unsubscribe<Ping>(probe);
        // The filter is installed after the first two log lines, so the later subscription must
        // add none.
        new DebugLog { logEverything = false, activeTags = [new DebugLog.LogTagAndColor { tag = LogTag.Messages, show = false }] }.OnEnable();
        hub.Subscribe<Ping>(probe);
        hub.Dispatch(new Ping());

        // Each line is cut after its first colon and space, which drops the prefix and leaves the
        // bare message to compare.
        Assert.Equal([$"Subscribed p to {typeof(Ping)}", $"Unsubscribed p from {typeof(Ping)}"], world.Lines.Where(l => l.Type == LogType.Info).Select(l => l.Text[(l.Text.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    private sealed class ListeningComponent : Component, IMessageHandler
    {
        public int Received { get; private set; }

        public void OnMessage(object message) => Received++;
    }
}
