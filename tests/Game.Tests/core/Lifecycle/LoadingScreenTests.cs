/*
 * Follows the startup flow from the "Boot" scene to "Next" and checks what can hold back the
 * hand-over: busy delayers, a minimum loading time or a reported error. It also checks the tip and
 * the percentage on the loading screen. Each test sets up the loading component through
 * configureLoading, loads "Boot" and then runs frames until "Next" is announced. Announcement
 * times are checked against ranges, because the steps of loading take some frames of their own.
 */
using Kelto;
using Kelto.Reporting;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Core.Lifecycle;

public sealed class LoadingScreenTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void A_delayer_still_busy_after_two_real_seconds_is_given_up_and_not_asked_again()
    {
        var delayer = new ManualDelayer();
        using var startup = new StartupFixture(configureLoading: l => l._loadingDelayers = [delayer]);
        startup.Load("Boot");

        // One second is half the limit, so the delayer must still be holding the load, with
        // progress values strictly between 0.5 and 0.6. The 0.6 itself is looked for only after
        // the delayer has been given up.
        startup.World.Frames(FramesPerSecond);
        Assert.Empty(startup.Announced);
        Assert.Contains(startup.Loading!.Progress, p => p > 0.5f && p < 0.6f);
        Assert.True(startup.RunUntilAnnounced("Next"));
        // The count is taken once "Next" is announced, and ten more frames must leave it
        // unchanged.
        var asked = delayer.Asked;
        startup.World.Frames(10);

        Assert.InRange(startup.Announced[0].ScaledTime, 2f, 2.2f);
        Assert.Contains(0.6f, startup.Loading.Progress);
        Assert.Equal(asked, delayer.Asked);
        Assert.Contains($"Loading waiting for {delayer}", startup.Messages);
    }

    [Fact]
    public void Delayers_are_consulted_in_order_and_a_finished_one_is_not_asked_again()
    {
        var first = new ManualDelayer();
        var second = new ManualDelayer();
        using var startup = new StartupFixture(configureLoading: l => l._loadingDelayers = [first, second]);
        startup.Load("Boot");

        startup.World.Frames(30);
        // While the first delayer is busy, the second is not asked at all, so they are worked
        // through one at a time.
        Assert.Equal(0, second.Asked);
        first.Busy = false;
        // These frames let the first delayer be seen as finished while the second still holds the
        // load, so the count taken next should be final.
        startup.World.Frames(10);
        var firstAsked = first.Asked;
        second.Busy = false;

        Assert.True(startup.RunUntilAnnounced("Next"));
        Assert.Equal(firstAsked, first.Asked);
        // The second delayer is released after 30 + 10 frames, about 0.67 s, so the announcement
        // cannot come earlier; the upper bound stays well below the two-second limit.
        Assert.InRange(startup.Announced[0].ScaledTime, 0.6f, 1f);
    }

    /// <summary>
    /// Without a minimum, the whole flow gets 0.15 s, or nine frames. With 5 s it may finish at
    /// most 0.1 s late.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.15f)]
    [InlineData(5f, 5f, 5.1f)]
    public void The_loaded_scene_is_held_until_the_minimum_loading_time(float minLoadingTime, float earliest, float latest)
    {
        using var startup = new StartupFixture(configureLoading: l => l.minLoadingTime = minLoadingTime);
        startup.Load("Boot");

        Assert.True(startup.RunUntilAnnounced("Next"));

        Assert.InRange(startup.Announced[0].ScaledTime, earliest, latest);
        Assert.Contains("Loading complete! No error: True", startup.Messages);
    }

    [Fact]
    public void An_error_reported_while_loading_keeps_the_loading_scene_and_shows_the_text()
    {
        var delayer = new ManualDelayer();
        using var startup = new StartupFixture(configureLoading: l => l._loadingDelayers = [delayer]);
        startup.Load("Boot");
        // The busy delayer keeps the load open during these frames, so the error arrives in the
        // middle of it.
        startup.World.Frames(5);

        ErrorReporter.RaiseError("ERROR: boom");
        // With the delayer released, the error is what has to keep "Next" away for the 300 frames,
        // or 5 s, that follow.
        delayer.Busy = false;

        Assert.False(startup.RunUntilAnnounced("Next", maxFrames: 300));
        Assert.Contains("Loading complete! No error: False", startup.Messages);
        var error = startup.Loading!.loadingErrorTextBox!;
        Assert.True(error.ActiveSelf);
        Assert.Equal("ERROR: boom", error.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Visits count from 1, so visit 1 shows the first tip and visit 2 the second. Visit 3 is past
    /// the list, and 0 or no game state has no matching tip, so either text may appear. In the last
    /// row the tip holds a backslash and an n, which must be shown as a real line break.
    /// </summary>
    public static TheoryData<uint?, string[], string[]> Tips => new()
    {
        { 1, ["first", "second"], ["first"] },
        { 2, ["first", "second"], ["second"] },
        { 3, ["first", "second"], ["first", "second"] },
        { 0, ["first", "second"], ["first", "second"] },
        { null, ["first", "second"], ["first", "second"] },
        { 1, ["one\\ntwo"], ["one\ntwo"] },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void The_tip_follows_the_visit_and_is_drawn_at_random_past_the_list(uint? visits, string[] tips, string[] possible)
    {
        using var startup = new StartupFixture(configureLoading: l => l.loadingTips = [.. tips]);
        // The null row leaves GameState.Instance as it is. The state is set before the load, so
        // the loading screen finds it when it picks a tip.
        if (visits is { } v) GameState.Instance = new GameState { Visits = v };
        startup.Load("Boot");

        startup.World.Frames(1);

        Assert.Contains(startup.Loading!.loadingTipTextBox!.Text, possible);
    }

    [Fact]
    public void The_percentage_is_a_whole_number_in_the_current_culture()
    {
        // The culture is fixed because the percent format depends on it; de-DE, for instance, puts
        // a space before the sign.
        using var culture = new CultureScope("en-US");
        using var startup = new StartupFixture(configureLoading: l => l.loadingProgressText = SceneObject.CreateUI("Percent", l.SceneObject.Scene).AddComponent<Label>());
        startup.Load("Boot");

        // Called directly so that the value is exact: 0.504 is 50.4 %, shown without decimals.
        startup.Loading!.OnProgress(0.504f);

        Assert.Equal("50%", startup.Loading.loadingProgressText!.Text);
    }
}
