/*
 * Checks how progress bars, their modifiers and their message senders behave over game time. Most
 * tests build a BarRig, which puts a bar, a recording modifier and an animated view on one
 * inactive node; a test adjusts the view's fields, calls Show, then steps the clock with Advance
 * and reads the bar and the modifier's record. The values come from a Progresses model whose
 * arrays a test may change while the bar is in use. The width bar and the message dispatcher are
 * built on their own UITree instead, because they need no animation.
 */
using System.Globalization;
using System.Numerics;
using Kelto;
using Kelto.Animation.Tween;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class ProgressBarTests
{
    /// <summary>
    /// A bar animated from model index 0 to index 1 (a linear 1 s unless said), shown, then looked at after the given
    /// seconds of game time: the bar's progress and the end its modifiers heard ("-" while it runs).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.7f, "", 0.5f, 0.45f, "-")]
    [InlineData(0.2f, 0.7f, "", 1.05f, 0.7f, "not full")]
    [InlineData(0.7f, 1.0f, "", 1.05f, 1.0f, "full")]
    [InlineData(0.5f, 0.0f, "", 0.5f, 0.25f, "-")]
    [InlineData(0.5f, 0.0f, "", 1.05f, 0.0f, "full")]
    [InlineData(0.8f, 0.3f, "", 1.05f, 0.3f, "not full")]
    [InlineData(0.0f, 1.0f, "smooth", 0.25f, 0.15625f, "-")]
    // At a speed of 1 a change of 0.5 takes 0.5 s; capped at 0.4 s it takes 0.4 s.
    [InlineData(0.2f, 0.7f, "speed", 0.25f, 0.45f, "-")]
    [InlineData(0.2f, 0.7f, "speed", 0.55f, 0.7f, "not full")]
    [InlineData(0.2f, 0.7f, "speed cap", 0.2f, 0.45f, "-")]
    [InlineData(0.2f, 0.7f, "speed cap", 0.45f, 0.7f, "not full")]
    // Flipped, 0.2 to 0.7 reads 0.8 to 0.3: an emptying bar.
    [InlineData(0.2f, 0.7f, "flip", 0.5f, 0.55f, "-")]
    [InlineData(0.2f, 0.7f, "flip", 1.05f, 0.3f, "not full")]
    public void An_animated_bar_moves_from_one_model_value_to_another_and_reports_how_it_ended(
        float from, float to, string options, float seconds, float progress, string end)
    {
        using var rig = new BarRig(from, to);
        // Smooth is the curve 3t² - 2t³: a quarter of the way through it gives 0.1875 - 0.03125 =
        // 0.15625, where linear would give 0.25.
        rig.View.easeType = options.Contains("smooth") ? EaseType.Smooth : EaseType.Linear;
        rig.View.flipProgressDirection = options.Contains("flip");
        if (options.Contains("speed"))
        {
            rig.View.useAnimationSpeed = true;
            rig.View.animationSpeed = 1;
            // The 10 s ceiling is far above the 0.5 s these changes take, so in the rows without
            // "cap" the speed alone sets the duration.
            rig.View.maxAnimationDuration = options.Contains("cap") ? 0.4f : 10;
        }
        rig.Show();

        // The rows stop either midway or one 0.05 s frame past the end, so 1.05 s also shows that
        // the bar stays on its target rather than running beyond it.
        rig.Advance(seconds);

        Assert.Equal(progress, rig.Bar.CurrentProgress, 4);
        // "full" also covers a falling bar that reaches 0: 0.5 to 0.0 is expected to end "full",
        // while 0.8 to 0.3 ends "not full".
        Assert.Equal(end, rig.Modifier.End);
    }

    [Fact]
    public void During_the_start_delay_the_bar_rests_at_its_start_and_the_modifiers_hear_the_start_only_after_it()
    {
        using var rig = new BarRig(0.2f, 0.7f);
        rig.View.animationStartDelay = 0.5f;
        rig.Show();

        // Nine frames end at 0.45 s, just inside the 0.5 s delay; the two frames after the checks
        // carry the time to 0.55 s, just past it.
        rig.Advance(0.45f);
        Assert.Equal(0.2f, rig.Bar.CurrentProgress);
        Assert.Empty(rig.Modifier.Calls);
        rig.Advance(0.1f);
        Assert.Equal("start 0.2>0.7", rig.Modifier.Calls[0]);
        // This brings the time to 2.05 s, well past the end at 1.5 s (0.5 s delay plus 1 s of
        // movement), so the last two calls are final and nothing more may follow them.
        rig.Advance(1.5f);

        // The last step, at the target, is heard after the end, in the same frame.
        Assert.Equal(["not full 0.7", "update 0.7"], rig.Modifier.Calls[^2..]);
    }

    /// <summary>A bar from 0 to 1 over 1 s, refreshed a while after its show: the progress 0.6 s after the refresh, and one start heard either way.</summary>
    [Theory]
    [InlineData(true, 0.5f, 0.2f, 0.6f)] // starts over at once, overtaking the start still waiting
    [InlineData(false, 0f, 0.5f, 1.0f)] // goes on as if nothing came
    public void A_refresh_starts_the_animation_again_only_when_allowed(bool allowRefresh, float startDelay, float refreshedAfter, float progress)
    {
        using var rig = new BarRig(0.0f, 1.0f);
        rig.View.allowRefresh = allowRefresh;
        rig.View.animationStartDelay = startDelay;
        rig.Show();
        rig.Advance(refreshedAfter);

        // In the first row the refresh comes at 0.2 s, inside the delay. A bar that kept waiting
        // would have moved only from 0.5 s to 0.8 s and read 0.3; 0.6 shows that it started at the
        // refresh. In the second row the time reaches 1.1 s, so an ignored refresh leaves the bar
        // at 1.0, while a restart would read 0.6.
        rig.Node.OnMessage(UIRefreshMessage.Empty);
        rig.Advance(0.6f);

        Assert.Equal(progress, rig.Bar.CurrentProgress, 2);
        // If the delayed start were still pending after the refresh, it would fire at 0.5 s and
        // add a second "start" here.
        Assert.Single(rig.Modifier.Calls, call => call.StartsWith("start", StringComparison.Ordinal));
    }

    [Fact]
    public void A_number_counts_alongside_the_bar_between_two_values_of_its_float_model()
    {
        // Assigned inside the extras callback, which the BarRig constructor runs, so it is set by
        // the time the rig exists.
        AnimatedProgressBarStringModelModifier? counter = null;
        using var rig = new BarRig(0.2f, 0.7f, fromValue: 100, toValue: 160, extras: (root, model) =>
        {
            counter = root.AddComponent<AnimatedProgressBarStringModelModifier>();
            counter.floatModel = model;
            counter.fromValueIndex = 0;
            counter.toValueIndex = 1;
            counter.stringFormat = "0";
        });
        rig.Show();

        rig.Advance(0.5f);
        // Halfway from 100 to 160 is 130. The number follows the float model's two values, not the
        // bar's own 0.2 to 0.7.
        Assert.Equal("130", counter!.GetString(0));
        // The same string object must come back while the number stands still, so reading the text
        // again builds no new string.
        Assert.Same(counter.GetString(0), counter.GetString(0));
        rig.Advance(1f);

        Assert.Equal("160", counter.GetString(0));
    }

    [Fact]
    public void Input_is_off_from_the_show_until_the_animation_ends()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        // The rig borrows the canvas's world, so both run on one clock and one set of frames. It
        // then owns no tree, and disposing it leaves the world for the canvas to dispose.
        using var rig = new BarRig(0.0f, 1.0f, world: canvas.Test);
        rig.View.disableInputDuringAnimation = true;
        rig.View.animationStartDelay = 0.3f;

        rig.Show();
        // No frame has run yet: input has to go off within the show itself, not when the delay is
        // over.
        Assert.False(canvas.Model.IsInputEnabled);
        // The animation ends at 1.3 s (0.3 s delay plus 1 s). The checks stand on either side of
        // that, at 1.25 s and 1.35 s.
        rig.Advance(1.25f);
        Assert.False(canvas.Model.IsInputEnabled);
        rig.Advance(0.1f);

        Assert.True(canvas.Model.IsInputEnabled);
    }

    /// <summary>
    /// The actions of the end reached run, each after its delay: a message after 0.5 s, an object switched on at once
    /// (at the next frame); the other end's actions never run.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "full")]
    [InlineData(0.9f, "not full")]
    public void The_end_reached_runs_its_own_actions(float to, string end)
    {
        var badges = new Dictionary<string, SceneObject>();
        using var rig = new BarRig(0.5f, to, extras: (root, _) =>
        {
            foreach (var outcome in new[] { "full", "not full" })
            {
                var badge = new SceneObject(outcome, root.World.Scenes.ActiveScene);
                // Both badges start switched off, so one found active can only have been switched
                // on by the actions.
                badge.SetActive(false);
                badges[outcome] = badge;
            }
            var actions = root.AddComponent<AnimatedProgressBarCompleteActionsModifier>();
            actions.messagesWhenFull = [new DelayedMessageGenerator { messageGenerator = new Generator<Ping>(), delay = 0.5f }];
            actions.messagesWhenNotFull = [new DelayedMessageGenerator { messageGenerator = new Generator<Pong>(), delay = 0.5f }];
            actions.gameObjectsToToggleWhenFull = [new DelayedGameObject { objectToEnable = badges["full"], shouldEnable = true }];
            actions.gameObjectsToToggleWhenNotFull = [new DelayedGameObject { objectToEnable = badges["not full"], shouldEnable = true }];
        });
        var journal = new List<string>();
        GlobalMessagesHub.Instance.Subscribe<Ping>(new Journal(journal, "ping"));
        GlobalMessagesHub.Instance.Subscribe<Pong>(new Journal(journal, "pong"));
        rig.Show();

        // At 1.1 s the bar has been at its end for 0.1 s: the undelayed object is already on, but
        // the message, due 0.5 s after the end, is not yet out. The next 0.5 s takes the time to
        // 1.6 s, past that point.
        rig.Advance(1.1f);
        Assert.True(badges[end].ActiveSelf);
        Assert.False(badges.Single(b => b.Key != end).Value.ActiveSelf);
        Assert.Empty(journal);
        rig.Advance(0.5f);

        // Comparing the whole list also proves that the message went out once and that the other
        // end's message did not.
        Assert.Equal([end == "full" ? "ping" : "pong"], journal);
    }

    [Theory]
    [InlineData(1.0f, 0f, 400f, true)]
    [InlineData(0.5f, 0f, 200f, true)]
    [InlineData(0.0f, 0f, 0f, false)]
    [InlineData(0.0f, 40f, 40f, true)]
    public void A_width_bar_spans_from_its_least_width_to_the_width_it_was_laid_out_with(float progress, float minWidth, float width, bool visible)
    {
        using var tree = new UITree();
        var track = SceneObject.CreateUI("Track", tree.Test.World.Scenes.ActiveScene);
        var fill = SceneObject.CreateUI("Fill", track.Transform);
        var rect = (RectTransform)fill.Transform;
        rect.SizeDelta = new Vector2(400, 40);
        var image = fill.AddComponent<Image>();
        // The fill is inactive while the bar is added and set up, so the bar starts with its
        // image, least width and 400-wide rectangle already in place.
        fill.SetActive(false);
        var bar = fill.AddComponent<RectWidthProgressBar>();
        bar.progressFill = image;
        bar.minWidth = minWidth;
        fill.SetActive(true);
        // Before anything sets it, the bar reads as full, since the laid-out width of 400 is its
        // width at progress 1.
        Assert.Equal(1, bar.CurrentProgress);

        bar.CurrentProgress = progress;

        // The image is switched off only when the width comes to 0: progress 0 hides it with a
        // least width of 0, but leaves it visible at 40.
        Assert.Equal((width, visible), (rect.SizeDelta.X, image.Enabled));
    }

    [Theory]
    [InlineData(true, "0.5 0.8 1.0 1.0", "- - sent -")]
    [InlineData(true, "1.0 1.0", "- -")]
    [InlineData(true, "0.5 1.0 0.7 1.0", "- sent - sent")]
    [InlineData(false, "0.5 0.0 0.0", "- sent -")]
    public void Messages_go_out_once_each_time_the_progress_becomes_complete(bool toFull, string values, string sends)
    {
        using var tree = new UITree();
        var model = new Progresses();
        var journal = new List<string>();
        GlobalMessagesHub.Instance.Subscribe<Ping>(new Journal(journal, "sent"));
        var node = tree.Node("Gift", extras: obj =>
        {
            var view = obj.AddComponent<MessageDispatcherOnProgressComplete>();
            view._progressModel = model;
            view.progreesToFull = toFull;
            view.messagesToDispatch = [new Generator<Ping>()];
        });
        // The model still holds 0 at this show. The row "1.0 1.0" expects no message, so what the
        // show read does not count as an earlier, incomplete state; a message needs a refresh that
        // saw the bar incomplete first.
        UITree.InitAndShow(node);

        var seen = new List<string>();
        foreach (var value in values.Split(' '))
        {
            model.Values[0] = float.Parse(value, CultureInfo.InvariantCulture);
            // Cleared before each refresh, so that each mark tells only what that one refresh
            // sent, and nothing sent by the show is counted.
            journal.Clear();
            node.OnMessage(UIRefreshMessage.Empty);
            seen.Add(journal.Count == 0 ? "-" : string.Join(",", journal));
        }

        Assert.Equal(sends, string.Join(" ", seen));
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0.7f)]
    public void A_plain_bar_view_shows_its_model_value_or_the_rest_of_it(bool flip, float shown)
    {
        // This rig is never shown, so its animated view does not move the bar and the plain view's
        // direct Refresh is what sets it. The 0.9 at index 1 would give away a view reading the
        // wrong index; flipped, 0.3 reads 1 - 0.3 = 0.7.
        using var rig = new BarRig(0.3f, 0.9f);
        var plain = rig.Root.AddComponent<ProgressBarView>();
        plain.progressBar = rig.Bar;
        plain.progressModel = rig.Model;
        plain.flipProgressDirection = flip;

        plain.Refresh(null);

        Assert.Equal(shown, rig.Bar.CurrentProgress, 5);
    }

    /// <summary>A node with a filled-image bar, an animated view from index 0 to 1 and a recording modifier.</summary>
    private sealed class BarRig : IDisposable
    {
        /// <summary>
        /// Null when the caller passed in its own world, which the caller then also has to dispose.
        /// </summary>
        private readonly UITree? tree;
        private readonly Core.CoreTestWorld test;

        /// <param name="extras">Adds more modifiers before the view, which collects them when it is created.</param>
        public BarRig(float from, float to, float fromValue = 0, float toValue = 0, Core.CoreTestWorld? world = null, Action<SceneObject, Progresses>? extras = null)
        {
            if (world is null) tree = new UITree();
            test = world ?? tree!.Test;
            Model.Values[0] = from;
            Model.Values[1] = to;
            Model.Floats[0] = fromValue;
            Model.Floats[1] = toValue;
            Root = SceneObject.CreateUI("Bar", test.World.Scenes.ActiveScene);
            // The node stays inactive until Show, so a test can still change the view's fields
            // after the constructor and before anything runs.
            Root.SetActive(false);
            Root.AddComponent<CanvasGroup>();
            var image = Root.AddComponent<Image>();
            Bar = Root.AddComponent<FilledImageProgressBar>();
            Bar.progressFill = image;
            Modifier = Root.AddComponent<RecordingModifier>();
            extras?.Invoke(Root, Model);
            View = Root.AddComponent<AnimatedProgressBarView>();
            View.progressBar = Bar;
            View.progressModel = Model;
            View.fromProgressIndex = 0;
            View.toProgressIndex = 1;
            View.animationDuration = 1;
            Node = Root.AddComponent<UIController>();
        }

        public Core.CoreTestWorld Test => test;
        public Progresses Model { get; } = new();
        public SceneObject Root { get; }
        public FilledImageProgressBar Bar { get; }
        public RecordingModifier Modifier { get; }
        public AnimatedProgressBarView View { get; }
        public UIController Node { get; }

        public void Show()
        {
            // The node has to be active before its controller is initialised and shown, since the
            // constructor left it switched off.
            Root.SetActive(true);
            UITree.InitAndShow(Node);
        }

        /// <summary>Frames of 0.05 s of real and game time.</summary>
        public void Advance(float seconds)
        {
            // The small slack absorbs the rounding of repeated 0.05f sums, which could otherwise
            // add a frame: 0.5 s must give 10 frames and 1.05 s must give 21. A time that is no
            // multiple of 0.05 is rounded up to the next frame, and 0 runs none.
            for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += 0.05f)
            {
                // The clock moves first, so the frame that follows already sees the new time.
                test.Clock.Advance(0.05);
                test.World.RunFrame();
            }
        }

        public void Dispose() => tree?.Dispose();
    }

    /// <summary>
    /// Two progress values and two float values behind one object, so the bar and the counter can
    /// share a model. Only indexes 0 and 1 exist; others throw.
    /// </summary>
    internal sealed class Progresses : IProgressModel, IFloatModel
    {
        public float[] Values { get; } = new float[2];
        public float[] Floats { get; } = new float[2];

        public float GetProgress(int index) => Values[index];

        public HashSet<Type>? GetProgressValuesEnum() => null;

        public float GetFloat(int index) => Floats[index];

        public HashSet<Type>? GetFloatValuesEnum() => null;
    }

    /// <summary>
    /// Writes down each call in order as text, so a test can compare both the sequence and the
    /// values. End keeps "-" until one of the two completion calls arrives, and that call sets it
    /// before adding its own entry.
    /// </summary>
    internal sealed class RecordingModifier : Component, IAnimatedProgressBarModifier
    {
        public List<string> Calls { get; } = [];
        public string End { get; private set; } = "-";

        public void OnProgressUpdated(float progress) => Calls.Add("update " + Text(progress));

        public void OnAnimationStart(float startProgress, float targetProgress) => Calls.Add($"start {Text(startProgress)}>{Text(targetProgress)}");

        public void OnAnimationCompleteNotFull(float progress)
        {
            End = "not full";
            Calls.Add("not full " + Text(progress));
        }

        public void OnAnimationCompleteFull(float progress)
        {
            End = "full";
            Calls.Add("full " + Text(progress));
        }

        /// <summary>
        /// Three decimals at most and a fixed culture hide float noise and local decimal commas, so
        /// a value such as 0.70000005 is recorded as "0.7".
        /// </summary>
        private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
    }

    private sealed class Generator<T> : IMessageGenerator where T : new()
    {
        public object New() => new T();
    }

    /// <summary>
    /// Adds its fixed entry whatever the message holds. Several of these can share one list, which
    /// then shows who was called and in what order.
    /// </summary>
    private sealed class Journal(List<string> journal, string entry) : IMessageHandler
    {
        public void OnMessage(object message) => journal.Add(entry);
    }
}
