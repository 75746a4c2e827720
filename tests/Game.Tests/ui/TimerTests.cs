/*
 * Tests what the UI does with time: writing a span as text, giving the share left on a timer,
 * sending messages when time runs low and refreshing nodes as frames pass. The tests feed
 * components from a settable time source or move the world's clock in small steps, then compare
 * returned values or journal entries. The time text and the extra components of a node are set up
 * while their object is inactive, so activation comes last.
 */
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.UI;

public sealed class TimerTests
{
    /// <summary>
    /// The placeholders count up from the smallest unit: {0} seconds, {1} minutes, {2} hours, {3}
    /// days.
    /// </summary>
    private const string Default = "SecondsMinutes={1}:{0:00}";
    private const string Clock = "SecondsMinutesHours={2}:{1:00}:{0:00}";

    /// <summary>Formats as "Resolution=format" joined by "|".</summary>
    [Theory]
    [InlineData(Default, 75, "1:15")]
    [InlineData(Default, 3725, "62:05")]
    [InlineData(Clock + "|" + Default, 3725, "1:02:05")]
    [InlineData(Clock + "|" + Default, 59, "0:59")]
    [InlineData(Clock + "|" + Default + "|HoursOnly={2}h", 7200, "2h")]
    [InlineData(Clock + "|" + Default + "|HoursOnly={2}h", 7260, "2:01:00")]
    [InlineData("HoursDays={3}d {2}h|DaysOnly={3}d", 90000, "1d 1h")]
    [InlineData("HoursDays={3}d {2}h|DaysOnly={3}d", 172800, "2d")]
    [InlineData("HoursDays={3}d {2}h|" + Clock, 7260, "2:01:00")]
    [InlineData(Default + "|MinutesOnly={1}m|SecondsOnly={0}s", 120, "2m")]
    [InlineData(Default + "|MinutesOnly={1}m|SecondsOnly={0}s", 45, "45s")]
    [InlineData("", 75, "75")]
    [InlineData(Default, -5, "0:00")]
    [InlineData("SecondsMinutes={1}|SecondsMinutes={1}:{0:00}", 75, "1:15")]
    public void A_span_is_written_in_the_format_of_its_largest_unit(string formats, int seconds, string text)
    {
        // The largest unit with a format takes in what lies above it: 3725 s is 62:05 when minutes
        // are the top unit, but 1:02:05 once there is an hour format. HoursOnly needs the smaller
        // units to be zero, so 7200 s gives 2h while 7260 s uses the clock format. Without formats
        // the bare seconds come out, a negative span reads as zero, and the later of two formats
        // for one resolution wins.
        using var tree = new UITree();
        var time = new Times { Seconds = seconds };
        var model = TimeText(tree, time, formats);

        Assert.Equal(text, model.GetString(0));
    }

    [Fact]
    public void The_text_is_made_again_only_when_the_seconds_change()
    {
        using var tree = new UITree();
        var time = new Times { Seconds = 75 };
        var model = TimeText(tree, time, Default);
        var first = model.GetString(0);

        // The same instance, not just equal text: an unchanged second must not build a new string.
        Assert.Same(first, model.GetString(0));
        time.Seconds = 74;
        Assert.Equal("1:14", model.GetString(0));
    }

    [Fact]
    public void A_failure_reading_the_time_names_the_text_model()
    {
        using var tree = new UITree();
        var model = TimeText(tree, new Times { Fails = true }, Default);

        // The model wraps the source's TimeoutException and puts its object's name in the message,
        // which tells a reader which text failed.
        var failure = Assert.Throws<InvalidOperationException>(() => model.GetString(0));

        Assert.Equal("From Time Text", failure.Message);
        Assert.IsType<TimeoutException>(failure.InnerException);
    }

    /// <summary>A 10 s timer ending at 10 s on its clock, read at 5 s and at 12 s of real time, the game paused from the start when said.</summary>
    [Theory]
    [InlineData(false, false, 0.5f, -0.2f)]
    [InlineData(false, true, 1.0f, 1.0f)]
    [InlineData(true, true, 0.5f, -0.2f)]
    public void A_timer_gives_what_is_left_of_it_on_its_own_clock(bool unscaled, bool paused, float atFive, float atTwelve)
    {
        using var tree = new UITree();
        var obj = new SceneObject("Timer", tree.Test.World.Scenes.ActiveScene);
        TimerProgressModelBase timer = unscaled ? obj.AddComponent<UnscaledTimerProgressModel>() : obj.AddComponent<TimerProgressModel>();
        // One object gives both the end (10) and the duration (10), so progress is (10 - now) /
        // 10: 0.5 at 5 s and -0.2 at 12 s, not clamped at zero.
        var times = new Times { Seconds = 10, Timestamp = 10 };
        timer.endTimestampModel = times;
        timer.durationTimeInSecondsModel = times;
        // A zero scale stops only the scaled clock: that timer stays at (10 - 0) / 10 = 1 while
        // the unscaled one runs on.
        if (paused) tree.Test.World.Time.TimeScale = 0;

        Run(tree, 5);
        Assert.Equal(atFive, timer.GetProgress(0), 2);
        Run(tree, 7);
        Assert.Equal(atTwelve, timer.GetProgress(0), 2);
    }

    /// <summary>The time left as seen at each refresh; "sent" where the messages went out.</summary>
    [Theory]
    [InlineData(0, "5 1 0 0 -1 3 0", "- - sent - - - sent")]
    [InlineData(0, "0 0", "- -")]
    [InlineData(10, "30 12 10 9 11 4", "- - sent - - sent")]
    public void Messages_go_out_once_each_time_the_time_left_falls_to_the_threshold(int threshold, string times, string sends)
    {
        using var tree = new UITree();
        var time = new Times();
        // Kept apart from the tree's journal, which also records the view's refreshes and would
        // make every step look sent.
        var journal = new List<string>();
        var node = tree.Node("Offer", extras: obj =>
        {
            MessageDispatcherOnTimeLeftBase view = threshold == 0
                ? obj.AddComponent<MessageDispatcherOnTimeout>()
                : obj.AddComponent<MessageDispatcherOnTimeLeft>();
            if (view is MessageDispatcherOnTimeLeft left) left.timeToDispatch = threshold;
            view.timeInSecondsModel = time;
            view.messagesToDispatch = [new PingGenerator(journal)];
        });
        UITree.InitAndShow(node);

        // The dispatcher must see a time above the threshold before it can send. With threshold
        // 10, the values 30 and 12 arm it, 10 sends, 9 is silent, 11 arms it again and 4 sends.
        // With "0 0" it is never armed, so nothing goes out.
        var seen = new List<string>();
        foreach (var value in times.Split(' '))
        {
            time.Seconds = int.Parse(value);
            journal.Clear();
            node.OnMessage(UIRefreshMessage.Empty);
            seen.Add(journal.Count == 0 ? "-" : "sent");
        }

        Assert.Equal(sends, string.Join(" ", seen));
    }

    [Fact]
    public void A_time_left_dispatcher_without_messages_fails_when_created()
    {
        using var tree = new UITree();

        tree.Node("Offer", extras: obj => obj.AddComponent<MessageDispatcherOnTimeout>().timeInSecondsModel = new Times());

        Assert.Contains(tree.Test.Lines, line => line.Type == LogType.Exception && line.Text.Contains("Messages to dispatch not set at Offer"));
    }

    [Fact]
    public void A_ticking_refresher_refreshes_one_interval_after_the_show_and_then_every_interval_of_game_time()
    {
        using var tree = new UITree();
        var node = tree.Node("Countdown", extras: obj => obj.AddComponent<TickingUIRefresher>().secondsBetweenRefresh = 1);
        UITree.InitAndShow(node);
        tree.Journal.Clear();

        // 19 frames of 0.05 s reach 0.95 s, short of the interval; two more cross 1 s and bring
        // the first refresh.
        Run(tree, 0.95f);
        Assert.Empty(tree.Journal);
        Run(tree, 0.1f);
        Assert.Equal(["Countdown.Refresh(-)"], tree.Journal);
        tree.Test.World.Time.TimeScale = 0;
        Run(tree, 3);
        Assert.Single(tree.Journal);
        tree.Test.World.Time.TimeScale = 1;
        Run(tree, 1);

        Assert.Equal(2, tree.Journal.Count);
    }

    [Fact]
    public void A_refresher_every_frame_stops_with_its_node_when_a_refresh_hides_it()
    {
        using var tree = new UITree();
        var condition = (UITree.FixedCondition?)null;
        var node = tree.Node("Live", extras:
        [
            obj => obj.AddComponent<OnUpdateUIRefresher>(),
            obj => condition = obj.AddComponent<UITree.FixedCondition>(),
        ]);
        UITree.InitAndShow(node);
        tree.Journal.Clear();

        tree.Test.Frames(3);
        Assert.Equal(3, tree.Journal.Count(entry => entry == "Live.Refresh(-)"));
        // The next refresh finds the condition false and hides the node, so these three frames add
        // one Hide and no further refresh.
        condition!.answer = false;
        tree.Test.Frames(3);

        Assert.Equal(["Live.Refresh(-)", "Live.Refresh(-)", "Live.Refresh(-)", "Live.Hide"], tree.Journal);
    }

    private static TimeStringModel TimeText(UITree tree, Times time, string formats)
    {
        var obj = new SceneObject("Time Text", tree.Test.World.Scenes.ActiveScene);
        // Inactive until its fields are set, so the model is not created without its time source
        // and formats.
        obj.SetActive(false);
        var model = obj.AddComponent<TimeStringModel>();
        model.timeInSecondsModel = time;
        // Dropping empty entries turns an empty string into no formats, not into an entry without
        // a second part. The split limit of 2 keeps any later '=' inside the format.
        model._formats = formats.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(entry =>
        {
            var parts = entry.Split('=', 2);
            return new TimeFormat { resolution = Enum.Parse<TimeResolution>(parts[0]), format = parts[1] };
        }).ToArray();
        obj.SetActive(true);
        return model;
    }

    private static void Run(UITree tree, float seconds)
    {
        // The slack of 1e-4 absorbs rounding in the summed floats, which could otherwise add a
        // frame: 1 s must be 20 frames.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += 0.05f)
        {
            tree.Test.Clock.Advance(0.05);
            tree.Test.World.RunFrame();
        }
    }

    private sealed class Times : ITimeInSecondsModel, ITimestampModel
    {
        public int Seconds;
        public double Timestamp;
        public bool Fails;

        public int GetTimeInSeconds(int index) => Fails ? throw new TimeoutException("no clock") : Seconds;

        public HashSet<Type>? GetTimeValuesEnum() => null;

        public double GetTimestamp(int index) => Timestamp;

        public HashSet<Type>? GetTimestampValuesEnum() => null;
    }

    private sealed class PingGenerator(List<string> journal) : IMessageGenerator
    {
        public object New()
        {
            journal.Add("sent");
            return new Ping();
        }
    }
}
