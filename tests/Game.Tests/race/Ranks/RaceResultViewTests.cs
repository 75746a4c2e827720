/*
 * Checks three readers of the shared rank model without running a race: the outcome lines, the win
 * menu's trophy flag and the finishers count's colour. Each test writes the player's rank or the
 * finishers list straight into the model, then asks the component for its answer. The values sit
 * on both sides of a limit, place 10 against 11 and 6 finishers against 7.
 */
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race;

/// <summary>What the menus make of the outcome: win or lose lines, the trophy flag and the finishers count's colour.</summary>
public sealed class RaceResultViewTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    /// <summary>
    /// The test framework builds a new instance for each case, so finishers added for one row are
    /// not there for the next.
    /// </summary>
    private readonly RunnerRankModel ranks = new();

    /// <summary>
    /// Place 10 is the last that counts as a win. A state of 0 is neither Win nor Lose, so its line
    /// stays hidden even for first place.
    /// </summary>
    [Theory]
    [InlineData(10, DrawIfFinishedRace.RankState.Win, true)]
    [InlineData(11, DrawIfFinishedRace.RankState.Win, false)]
    [InlineData(10, DrawIfFinishedRace.RankState.Lose, false)]
    [InlineData(11, DrawIfFinishedRace.RankState.Lose, true)]
    [InlineData(1, (DrawIfFinishedRace.RankState)0, false)]
    public void The_outcome_lines_draw_for_a_place_on_or_off_the_leaderboard(int rank, DrawIfFinishedRace.RankState state, bool draws)
    {
        ranks.PlayerRank = rank;
        var condition = new SceneObject("Line").AddComponent<DrawIfFinishedRace>();
        condition.runnerRankModel = ranks;
        condition.rankState = state;

        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void The_trophy_flag_is_set_for_a_place_on_the_leaderboard(int rank, bool won)
    {
        var view = WinMenuView(parameter: "WonTrophy");
        // The rank is set after the view has woken, so the flag checked below has to come from the
        // rank read during Show.
        ranks.PlayerRank = rank;

        view.Show(null);

        Assert.Equal(won, view.animator!.GetBool("WonTrophy"));
    }

    [Fact]
    public void A_win_menu_whose_animator_lacks_the_trophy_parameter_fails_when_created()
    {
        // The failure does not reach the caller: it arises while the object is activated and ends
        // up as an exception line in the world's log, which is where the test looks.
        WinMenuView(parameter: "Other");

        Assert.Contains(world.Lines, line => line.Type == LogType.Exception && line.Text.Contains("does not contain parameter named WonTrophy", StringComparison.Ordinal));
    }

    /// <summary>
    /// The colour turns at the seventh finisher and stays the same up to a full board of ten.
    /// </summary>
    [Theory]
    [InlineData(6, "less")]
    [InlineData(7, "x")]
    [InlineData(10, "x")]
    public void The_finishers_colour_changes_once_enough_runners_have_finished(int finishers, string expected)
    {
        var less = Color.FromBytes(255, 255, 255);
        var x = Color.FromBytes(240, 76, 110);
        var model = new SceneObject("Count").AddComponent<RunnersFinishedColorModel>();
        model.runnerRankModel = ranks;
        model.lessThanXFinishedColor = less;
        model.xFinishedColor = x;
        for (var i = 0; i < finishers; i++) ranks.Finishers.Add(new SceneObject("Rival " + i).AddComponent<Runner>());

        Assert.Equal(expected == "x" ? x : less, model.GetColor(0));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The object stays inactive until the animator and rank model are assigned, because activating
    /// it wakes the view, which looks for its trophy parameter then.
    /// </summary>
    private WinMenuView WinMenuView(string parameter)
    {
        var controller = new AnimatorController("Trophy");
        controller.AddParameter(parameter, AnimatorParameterType.Bool);
        controller.AddLayer("Base").AddState("Idle", null);
        var obj = new SceneObject("Win Menu");
        obj.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        var view = obj.AddComponent<WinMenuView>();
        view.animator = animator;
        view.runnerRankModel = ranks;
        obj.SetActive(true);
        return view;
    }
}
