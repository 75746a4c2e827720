/*
 * Checks the text, level and filtering of log lines, along with the assertions and the redirection
 * of output. A test writes through DebugLog and reads the result from the world's captured Lines
 * or Texts, where each line starts with the real time in seconds. Tag filtering is shared state
 * that an asset's OnEnable switches on, and the output target is shared as well. For that reason
 * each test gets a fresh world, and Dispose puts the output back.
 */
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Logging;

public sealed class DebugLogTests : IDisposable
{
    /// <summary>
    /// The expected texts use a decimal point, which a machine set to another culture might not
    /// write.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly CoreTestWorld test = new();

    public void Dispose()
    {
        // Undone first, so that a test that failed halfway does not leave later lines going to its
        // own sink.
        LogOutput.RedirectTo(null);
        test.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// One entry per overload, so each is checked for its level and for leaving the message
    /// unchanged. White is used for the coloured overloads because it adds no markup.
    /// </summary>
    public static TheoryData<Action<string>, LogType> Levels => new()
    {
        { m => DebugLog.Log(m), LogType.Info },
        { m => DebugLog.LogWarning(m), LogType.Warning },
        { m => DebugLog.LogError(m), LogType.Error },
        { m => DebugLog.Log(LogTag.Gameplay, m), LogType.Info },
        { m => DebugLog.LogWarning(LogTag.Gameplay, m), LogType.Warning },
        { m => DebugLog.LogError(LogTag.Gameplay, m), LogType.Error },
        { m => DebugLog.LogWarning(m, Color.White), LogType.Warning },
        { m => DebugLog.LogError(m, Color.White), LogType.Error },
        { m => DebugLog.LogIf(true, m), LogType.Info },
        { m => DebugLog.LogIf(LogTag.UI, true, m), LogType.Info },
        { m => DebugLog.WarningAssert(false, m), LogType.Warning },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Lines_carry_the_real_time_since_start_and_the_level(Action<string> write, LogType level)
    {
        // 12.345 s has to appear as 12.35, which fixes the prefix at two decimals.
        test.Clock.Advance(12.345);
        write("hello");
        Assert.Equal([(level, "12.35: hello")], test.Lines);
    }

    [Fact]
    public void The_prefix_reads_real_time_not_scaled_time()
    {
        test.World.Time.TimeScale = 0;
        // Thirty frames make 0.50 s of real time, or 1/60 s each, although a time scale of 0 holds
        // scaled time still.
        test.Frames(30);
        DebugLog.Log("paused");
        Assert.Equal("0.50: paused", test.Texts.Single());
    }

    /// <summary>
    /// Channels are written as two hex digits in the order red, green, blue, alpha: 0.5 × 255 =
    /// 127.5 becomes 80. White at half alpha is not exact white, so it is wrapped too.
    /// </summary>
    public static TheoryData<Color, string> Colours => new()
    {
        { Color.White, "0.00: x" },
        { new Color(1, 0, 0), "0.00: <color=#FF0000FF>x</color>" },
        { new Color(1, 1, 1, 0.5f), "0.00: <color=#FFFFFF80>x</color>" },
        { new Color(1, 0.5f, 0, 1), "0.00: <color=#FF8000FF>x</color>" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Only_colours_other_than_exact_white_wrap_the_message(Color colour, string expected)
    {
        DebugLog.Log("x", colour);
        DebugLog.LogIf(true, "x", colour);
        Assert.Equal([expected, expected], test.Texts);
    }

    [Fact]
    public void Conditional_lines_are_dropped_when_the_condition_fails()
    {
        DebugLog.LogIf(false, "a");
        DebugLog.LogIf(false, "b", new Color(1, 0, 0));
        DebugLog.LogIf(LogTag.UI, false, "c");
        // The assertion works the other way round from LogIf: it writes when its condition is
        // false, so true is the silent case.
        DebugLog.WarningAssert(true, "d");
        Assert.Empty(test.Lines);
    }

    [Fact]
    public void Before_an_asset_is_enabled_every_tagged_line_passes()
    {
        // The tag is also passed as the message, so a tag that was filtered out would show up as a
        // missing line in the count.
        foreach (var tag in Enum.GetValues<LogTag>()) DebugLog.Log(tag, tag);
        Assert.Equal(Enum.GetValues<LogTag>().Length, test.Lines.Count);
    }

    [Fact]
    public void The_first_listed_entry_of_a_tag_decides_and_unlisted_tags_are_dropped()
    {
        // Messages is listed twice with opposite settings and the first entry, hidden, wins. Web
        // is not listed at all, so with logEverything off it is dropped.
        var asset = new DebugLog
        {
            logEverything = false,
            activeTags =
            [
                new DebugLog.LogTagAndColor { show = false, tag = LogTag.Messages },
                new DebugLog.LogTagAndColor { show = true, tag = LogTag.Messages },
                new DebugLog.LogTagAndColor { show = true, tag = LogTag.Audio },
            ],
        };
        // The settings take effect through this call; creating the asset alone does not install
        // them.
        asset.OnEnable();

        DebugLog.Log(LogTag.Messages, "messages");
        // The error level does not get a line past the tag filter, whereas the untagged error
        // below is not filtered.
        DebugLog.LogError(LogTag.Web, "web");
        DebugLog.Log(LogTag.Audio, "audio");
        DebugLog.Log(LogTag.Web, new Dictionary<int, int> { [1] = 2 });
        DebugLog.LogError("untagged");

        Assert.Equal(["0.00: audio", "0.00: untagged"], test.Texts);
    }

    [Fact]
    public void An_asset_that_logs_everything_lets_unlisted_tags_through()
    {
        new DebugLog { logEverything = true, activeTags = [] }.OnEnable();
        DebugLog.Log(LogTag.Server, "server");
        Assert.Equal(["0.00: server"], test.Texts);
    }

    [Fact]
    public void Tags_always_answer_white()
    {
        Assert.All(Enum.GetValues<LogTag>(), tag => Assert.Equal(Color.White, DebugLog.GetLogColor(tag)));
    }

    [Fact]
    public void Dictionaries_are_written_one_entry_a_line_in_their_order()
    {
        // The cast picks the dictionary overload, as a bare null has no type to choose one by.
        DebugLog.Log((IReadOnlyDictionary<string, int>?)null);
        DebugLog.Log(new Dictionary<string, int>());
        // The keys are added out of alphabetical order to show that entries are not sorted. Null
        // and empty dictionaries each give one line of their own instead of nothing.
        DebugLog.LogError(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 });

        Assert.Equal(
            [(LogType.Info, "0.00: null Dictionary"), (LogType.Info, "0.00: empty Dictionary"), (LogType.Error, "0.00: b = 2"), (LogType.Error, "0.00: a = 1")],
            test.Lines);
    }

    [Fact]
    public void A_collection_is_one_line_with_its_count_and_tab_led_items()
    {
        DebugLog.LogCollection("ids", new[] { 3, 4 });
        // Every item has a tab before it and a line break after it, so the first item stays on the
        // header's line and the text ends in a break.
        Assert.Equal("0.00: ids(2)\t3\n\t4\n", test.Texts.Single());
    }

    [Fact]
    public void Assertions_throw_exactly_their_message()
    {
        DebugLog.Assert(true, "fine");
        DebugLog.AssertFormat(true, "{0}", 1);

        Assert.Equal("broken", Assert.Throws<AssertionException>(() => DebugLog.Assert(false, "broken")).Message);
        Assert.Equal("got 3 of 2", Assert.Throws<AssertionException>(() => DebugLog.AssertFormat(false, "got {0} of {1}", 3, 2)).Message);
    }

    /// <summary>
    /// Valid indexes run from 0 to length - 1. For three letters, 3 is the first one too high and
    /// -1 the first one too low.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Array_indexes_must_lie_inside_the_collection(int index, bool valid)
    {
        var error = Record.Exception(() => DebugLog.AssertArrayIndex(new[] { 'a', 'b', 'c' }, index, "letters"));
        if (valid) Assert.Null(error);
        else Assert.Equal($"Got index {index} to array of length 3 letters", Assert.IsType<AssertionException>(error).Message);
    }

    [Fact]
    public void Lines_from_another_thread_reach_the_log_the_main_thread_writes_to()
    {
        DebugLog.Log("main");
        var worker = new Thread(() =>
        {
            DebugLog.LogOnThread("worker");
            DebugLog.LogErrorOnThread("worker failed");
        });
        worker.Start();
        // Waiting for the worker makes sure both of its calls have returned before the lines are
        // read.
        worker.Join();

        Assert.Equal(LogType.Error, test.Lines[^1].Type);
        // The pattern checks the shape of the prefix and not its value, so the test does not
        // depend on which time a worker thread reads.
        Assert.Matches(@"^\d+\.\d\d: worker$", test.Lines[1].Text);
        Assert.Matches(@"^\d+\.\d\d: worker failed$", test.Lines[2].Text);
    }

    [Fact]
    public void A_redirected_sink_takes_the_lines_instead_of_the_world_log()
    {
        var other = new StringWriter();
        using var sink = new LogSink(other);
        LogOutput.RedirectTo(sink);
        DebugLog.Log("elsewhere");
        // Null returns the output to the world's log, so "home" must appear there and not in the
        // writer.
        LogOutput.RedirectTo(null);
        DebugLog.Log("home");

        Assert.Equal("0.00: elsewhere" + Environment.NewLine, other.ToString());
        Assert.Equal(["0.00: home"], test.Texts);
    }

    [Fact]
    public void A_disabler_names_its_object_and_switches_it_off()
    {
        var target = new SceneObject("Door", test.World.Scenes.ActiveScene);
        var disabler = target.AddComponent<Disabler>();
        disabler.Log();
        disabler.Disable();

        Assert.False(target.ActiveSelf);
        // Nothing in the test asks for the "Enable" line: it comes from adding the component to an
        // active object. The "Disable" line shows that the object is named when it is switched
        // off.
        Assert.Equal(["0.00: Door: Enable", "0.00: Door: Disabler Log", "0.00: Door: Disable"], test.Texts);
    }
}
