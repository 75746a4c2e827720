/*
 * Exercises the views that animate UI nodes: a collected object's flight, a timed pop in, animator
 * triggers set by messages, and animator-driven popup moves. The flight tests run on a
 * CanvasFixture canvas built by Flight; the pop in and trigger tests use a UITree with a
 * separately placed Animator, and the move test extends the fixture's popup "P". Each test sends a
 * message to a node, advances the test clock by running frames where time matters, then reads a
 * journal, a position or the animator's parameters.
 */
using System.Numerics;
using Kelto;
using Kelto.Animation.Tween;
using Kelto.EditorGadgets;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class EffectViewsTests
{
    /// <summary>
    /// A coin flying on a 1080 x 1920 canvas from (100, 300) to (500, 1500) over 1 s of game time, each axis linear
    /// unless said; at the end it sends a <see cref="Ping"/> after 0.5 s, refreshes a "Wallet" node and raises its
    /// action.
    /// </summary>
    private sealed class Flight : IDisposable
    {
        public Flight(float duration = 1f, EaseType curveY = EaseType.Linear)
        {
            Canvas = new CanvasFixture();
            Canvas.Start();
            var root = SceneObject.CreateUI("Screen", Canvas.CanvasObject.Transform);
            var rect = (RectTransform)root.Transform;
            // Stretched over the whole canvas, so positions inside the screen are in canvas units:
            // 1080 x 1920, not the window's 540 x 960 pixels.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            // The components below are added while the screen is inactive and come alive at
            // SetActive(true), when the markers, the coin and the finish lists are already set.
            root.SetActive(false);
            root.AddComponent<CanvasGroup>();
            root.AddComponent<MessagesHub>();
            var from = Marker(root, "From", new Vector2(100, 300));
            var to = Marker(root, "To", new Vector2(500, 1500));
            // On a layer with a hub of its own, so only the effect hands it messages.
            var layer = SceneObject.CreateUI("Layer", root.Transform);
            var layerRect = (RectTransform)layer.Transform;
            layerRect.AnchorMin = Vector2.Zero;
            layerRect.AnchorMax = Vector2.One;
            layerRect.SizeDelta = Vector2.Zero;
            layer.AddComponent<MessagesHub>();
            Coin = Child(layer, "Coin", Journal);
            // Lets a Ping show the coin. The coin hears one only if the effect passes its cause
            // on, which the journal then records as "Coin.Show(Ping)".
            Coin.SceneObject.AddComponent<UITree.TypeSubscriber>().show = [typeof(Ping)];
            // Anchored at its parent's pivot, where the effect measures from.
            var coinRect = (RectTransform)Coin.Transform;
            coinRect.AnchorMin = coinRect.AnchorMax = new Vector2(0.5f);
            Wallet = Child(root, "Wallet", Journal);
            // A Ping sent to the screen's node counts as a refresh, which is how a test starts the
            // effect again during a flight.
            root.AddComponent<UITree.TypeSubscriber>().refresh = [typeof(Ping)];
            Effect = root.AddComponent<CollectEffectView>();
            Effect.fromRect = from;
            Effect.toRect = to;
            Effect.movingObject = Coin;
            Effect.effectDuration = duration;
            Effect.curveYShape = curveY;
            // The delay counts from the arrival, so the Ping goes out half a second after
            // "finished". The Wallet below sets no delay and is refreshed within the next few
            // frames.
            Effect.messagesOnFinish = [new DelayedMessageGenerator { messageGenerator = new PingGenerator(), delay = 0.5f }];
            Effect.uiToRefreshOnFinish = [new DelayedUIControllers { uiController = Wallet }];
            Effect.ActionsOnFinish.AddListener(() => Journal.Add("finished"));
            Node = root.AddComponent<UIController>();
            root.SetActive(true);
            // Initialised by hand before any show, because the screen is placed straight under the
            // canvas and not requested through it.
            Node.OnMessage(UIOneTimeInitializationMessage.Instance);
            // Hears only what goes through the global hub, so a "Ping" entry means the effect's
            // finish message was sent there; a Ping handed straight to Node is not journaled by
            // this recorder.
            GlobalMessagesHub.Instance.Subscribe<Ping>(new Recorder(Journal));
        }

        public CanvasFixture Canvas { get; }
        public List<string> Journal { get; } = [];
        public UIController Node { get; }
        public UIController Coin { get; }
        public UIController Wallet { get; }
        public CollectEffectView Effect { get; }

        public Vector2 CoinPosition => UIUtils.GetAbsolutePosition((RectTransform)Coin.Transform, 1000, zeroPivot: false);

        /// <summary>Frames of at most 0.05 s (a frame counts at most a third of a second).</summary>
        public void Frame(double seconds)
        {
            // The small tolerance keeps a rounding remainder from running one more frame. 0.5 s
            // takes ten steps of 0.05, and 1/60 s takes a single shorter step.
            for (var left = seconds; left > 1e-9; left -= 0.05)
            {
                Canvas.Test.Clock.Advance(Math.Min(left, 0.05));
                Canvas.World.RunFrame();
            }
        }

        public void Dispose() => Canvas.Dispose();

        private static RectTransform Marker(SceneObject parent, string name, Vector2 position)
        {
            var rect = (RectTransform)SceneObject.CreateUI(name, parent.Transform).Transform;
            // Both anchors sit on the parent's (0, 0) corner, so the anchored position is the
            // distance from that corner.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = position;
            return rect;
        }

        /// <summary>
        /// The recording view writes each call as name, action and cause, such as
        /// "Wallet.Refresh(-)", where "-" stands for an empty cause. The coin and the wallet share
        /// one journal, so the order between them can be checked too.
        /// </summary>
        private static UIController Child(SceneObject parent, string name, List<string> journal)
        {
            var obj = SceneObject.CreateUI(name, parent.Transform);
            obj.AddComponent<CanvasGroup>();
            obj.AddComponent<UITree.RecordingView>().journal = journal;
            return obj.AddComponent<UIController>();
        }
    }

    [Fact]
    public void The_object_flies_on_game_time_along_each_axis_curve_and_arrives_before_the_finish_actions()
    {
        using var flight = new Flight(curveY: EaseType.SimpleSmoothStart);
        flight.Node.OnMessage(UIShowMessage.Empty);
        // Drops the entries of the show itself, so the comparisons below see only what the flight
        // adds.
        flight.Journal.Clear();
        Assert.Equal(new Vector2(100, 300), flight.CoinPosition);

        flight.Frame(0.5);
        // Halfway through, x is linear: 100 + 400 * 0.5 = 300. The smooth start has covered a
        // quarter of the way in y: 300 + 1200 * 0.25 = 600.
        Assert.Equal(new Vector2(300, 300 + 1200 * 0.25f), flight.CoinPosition);
        // With game time stopped, five seconds on the clock must neither move the flight on nor
        // finish it. Once the scale is back at 1, the remaining half second is still needed to
        // arrive.
        flight.Canvas.World.Time.TimeScale = 0;
        flight.Frame(5);
        Assert.Empty(flight.Journal);
        flight.Canvas.World.Time.TimeScale = 1;

        flight.Frame(0.5);
        Assert.Equal(new Vector2(500, 1500), flight.CoinPosition);
        Assert.Equal(["finished"], flight.Journal);
        // The finish comes in stages: the action on arrival, the refresh shortly after it, and the
        // Ping once its half second has passed.
        flight.Frame(0.1);
        Assert.Equal(["finished", "Wallet.Refresh(-)"], flight.Journal);
        flight.Frame(0.5);
        Assert.Equal(["finished", "Wallet.Refresh(-)", "Ping"], flight.Journal);
        // Another second adds nothing, so the finish actions run once and the Ping they send does
        // not start a new flight.
        flight.Frame(1);
        Assert.Equal(3, flight.Journal.Count);
    }

    [Fact]
    public void A_zero_duration_finishes_at_the_target_on_the_first_frame()
    {
        using var flight = new Flight(duration: 0);
        // The journal keeps the entries of this show, so the test looks only for the presence of
        // "finished".
        flight.Node.OnMessage(UIShowMessage.Empty);

        flight.Frame(1.0 / 60);

        Assert.Equal(new Vector2(500, 1500), flight.CoinPosition);
        Assert.Contains("finished", flight.Journal);
    }

    [Fact]
    public void A_start_during_a_flight_starts_over_from_the_first_marker_and_passes_its_cause_to_the_flying_object()
    {
        using var flight = new Flight();
        flight.Node.OnMessage(UIShowMessage.Empty);
        // Hidden so that the restart has to show the coin again; that show carries the Ping as its
        // cause.
        flight.Coin.Hide();
        // Three quarters of the flight have passed. Without a restart, the half second after the
        // Ping would run past the one second end and journal "finished".
        flight.Frame(0.75);
        flight.Journal.Clear();

        flight.Node.OnMessage(new Ping());
        Assert.Equal(new Vector2(100, 300), flight.CoinPosition);
        Assert.Contains("Coin.Show(Ping)", flight.Journal);
        flight.Frame(0.5);

        // Half of a new linear flight: 100 + 400 * 0.5 = 300 and 300 + 1200 * 0.5 = 900.
        Assert.Equal(new Vector2(300, 900), flight.CoinPosition);
        Assert.DoesNotContain("finished", flight.Journal);
    }

    /// <summary>A refresh by <see cref="Ping"/> pops in for 1.5 s of game time, counted while its node is shown.</summary>
    [Theory]
    [InlineData("ping; 1.4", true)]
    [InlineData("ping; 1.6", false)]
    [InlineData("ping; 1.0; ping; 1.0", true)]
    [InlineData("ping; 1.0; ping; 1.6", false)]
    [InlineData("ping; 1.0; empty; 0.6", false)]
    [InlineData("empty; 0.5", false)]
    public void A_pop_in_shows_for_its_duration_and_a_new_message_starts_it_over(string steps, bool shown)
    {
        using var tree = new UITree();
        // Made before the node, because the view checks the animator for its bool as soon as it is
        // created.
        var animator = BoolAnimator(tree, "IsShown");
        var node = tree.Node("Toast", extras: obj =>
        {
            var view = obj.AddComponent<PopInForDurationView>();
            view.popInMessage = new MessagePredicateBase<Ping>();
            view.animator = animator;
            view.isShownBool = new AnimatorParameter("IsShown");
        });
        UITree.InitAndShow(node);

        // Plays the steps in order: a word sends a message, a number lets that many seconds pass.
        // In "ping; 1.0; ping; 1.0" the second ping restarts the count, so 1.0 of 1.5 s has passed
        // and the toast still shows. In "ping; 1.0; empty; 0.6" the empty refresh does not restart
        // it, so 1.6 s have passed and it is gone.
        foreach (var step in steps.Split("; "))
        {
            if (step == "ping") node.OnMessage(new Ping());
            else if (step == "empty") node.OnMessage(UIRefreshMessage.Empty);
            else Advance(tree, float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(shown, animator.GetBool(Animator.StringToHash("IsShown")));
    }

    [Fact]
    public void A_pop_in_without_its_bool_on_the_animator_fails_when_created()
    {
        using var tree = new UITree();
        var animator = BoolAnimator(tree, "Other");

        tree.Node("Toast", extras: obj =>
        {
            var view = obj.AddComponent<PopInForDurationView>();
            view.popInMessage = new MessagePredicateBase<Ping>();
            view.animator = animator;
            view.isShownBool = new AnimatorParameter("IsShown");
        });

        // The exception does not escape from tree.Node; it ends up as a line in the world's log,
        // which is where the test has to look.
        Assert.Contains(tree.Test.Lines, line => line.Type == LogType.Exception && line.Text.Contains("does not contain parameter named IsShown"));
    }

    [Theory]
    [InlineData(false, true, "First")]
    [InlineData(false, false, "-")]
    [InlineData(true, false, "First")]
    public void A_listed_message_sets_the_first_pairs_trigger_and_shows_a_hidden_node_only_when_asked(bool alsoShow, bool nodeShown, string trigger)
    {
        using var tree = new UITree();
        var animator = TriggerAnimator(tree, "First", "Second");
        var node = tree.Node("Badge", extras: obj =>
        {
            var view = obj.AddComponent<AnimationTriggerOnMessageView>();
            view.animatorComponent = animator;
            view.alsoShowOnMessage = alsoShow;
            view.messageTriggers =
            [
                new MessageTriggerPair { message = new MessagePredicateBase<Ping>(), trigger = "First" },
                new MessageTriggerPair { message = new MessagePredicateBase<Ping>(), trigger = "Second" },
            ];
        });
        UITree.InitAndShow(node);
        // Hidden after the first show, so the Ping reaches an initialised node that is not on
        // screen. Without alsoShowOnMessage, its trigger must then stay unset.
        if (!nodeShown) node.Hide();

        node.OnMessage(new Ping());

        var set = new[] { "First", "Second" }.Where(name => animator.GetTrigger(Animator.StringToHash(name)));
        // Both pairs match a Ping. SingleOrDefault throws if both triggers are set, so the rows
        // expecting "First" also prove that the second pair was passed over.
        Assert.Equal(trigger, set.SingleOrDefault() ?? "-");
    }

    [Fact]
    public void Animator_move_views_set_their_triggers_and_only_the_move_in_holds_the_canvas()
    {
        using var canvas = new CanvasFixture();
        var popup = canvas["P"];
        // Added to the template before the canvas makes its instance of "P". The instance has an
        // animator of its own, which is why the test looks it up by name below instead of reading
        // this one.
        var animated = SceneObject.CreateUI("Animated", popup.Transform);
        var animator = animated.AddComponent<Animator>();
        animator.Controller = TriggerController("MoveIn", "MoveOut");
        animated.AddComponent<AnimatorMovingInUIView>();
        animated.AddComponent<AnimatorMovingOutUIView>();
        animated.AddComponent<UIController>();
        canvas.Start();

        canvas.Show("P");
        var instance = canvas.Instance("P")!.Transform.Find("Animated")!.SceneObject.GetComponent<Animator>()!;
        // Read before any frame has run since the request, so showing the popup sets the trigger
        // at once. The same holds for "MoveOut" after the hide below.
        Assert.True(instance.GetTrigger(Animator.StringToHash("MoveIn")));
        Assert.Equal("~P", canvas.Events[^1]);
        // Gives the move in time to run before the popup is asked to hide.
        canvas.Wait(0.5f);
        canvas.HidePopup("P");

        Assert.True(instance.GetTrigger(Animator.StringToHash("MoveOut")));
    }

    private static Animator BoolAnimator(UITree tree, string parameter)
    {
        var controller = new AnimatorController("Toast");
        controller.AddParameter(parameter, AnimatorParameterType.Bool);
        controller.AddLayer("Base Layer").AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return Place(tree, controller);
    }

    private static Animator TriggerAnimator(UITree tree, params string[] triggers) => Place(tree, TriggerController(triggers));

    /// <summary>
    /// The only state loops and has no transitions, so nothing uses up a trigger once set and
    /// GetTrigger can still see it. Adding a transition on one of these names could break the tests
    /// that read it.
    /// </summary>
    private static AnimatorController TriggerController(params string[] triggers)
    {
        var controller = new AnimatorController("Triggers");
        foreach (var name in triggers) controller.AddParameter(name, AnimatorParameterType.Trigger);
        controller.AddLayer("Base Layer").AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return controller;
    }

    /// <summary>
    /// The animator sits on an object of its own in the active scene; the views reach it by
    /// reference and not through their own node.
    /// </summary>
    private static Animator Place(UITree tree, AnimatorController controller)
    {
        var animator = new SceneObject("Animator", tree.Test.World.Scenes.ActiveScene).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// The frames are 0.05 s long, so 1.4 s is 28 frames and 1.6 s is 32. Both stay more than a
    /// frame away from the 1.5 s limit, and the tolerance in the loop absorbs the rounding of the
    /// float sum.
    /// </summary>
    private static void Advance(UITree tree, float seconds)
    {
        // Small frames, so the count is seen as a person would see it.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += 0.05f)
        {
            tree.Test.Clock.Advance(0.05);
            tree.Test.World.RunFrame();
        }
    }

    private sealed class PingGenerator : IMessageGenerator
    {
        public object New() => new Ping();
    }

    private sealed class Recorder(List<string> journal) : IMessageHandler
    {
        public void OnMessage(object message) => journal.Add(message.GetType().Name);
    }
}
