/*
 * Sends finish messages through the rig and checks what the ranking controller makes of them: the
 * finishers list, the player's rank, the leaderboard requests and the figures that appear. The
 * order of runners passed to Finish is the finishing order. Requests are recorded at once, but
 * figures need time to pass before they can be checked. The last two tests read the rank as text
 * and set it directly on the model, since the wording does not depend on how the rank was reached.
 */
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The finishing order: who is ranked, the player's final rank and the podium slot each finisher takes.</summary>
public sealed class RankingTests
{
    [Fact]
    public void Two_rivals_then_the_player_make_rank_three_and_the_player_appears_on_the_third_step()
    {
        using var rig = new PodiumRig();
        var player = rig.Player();

        rig.Finish(rig.Rival("A"), rig.Rival("B"), player);

        Assert.Equal(3, rig.Ranks.PlayerRank);
        // A request's Rank counts from zero and is the podium slot here, while PlayerRank counts
        // from one: the player's request holds 2 and the model 3.
        Assert.Equal([0, 1, 2], rig.Added.Select(added => added.Rank));
        Assert.Same(player, rig.Added[2].Runner);
        var fx = rig.Board.runnerAppearFx[2];
        Assert.True(fx.ActiveSelf);
        Assert.True(fx.GetComponent<Sprintfield.Engine.Rendering.ParticleSystem>()!.IsPlaying);
        // The effect plays from the moment of the finish, but the figure appears somewhere between
        // 0.3 and 0.7 s later, so both sides of that delay are checked.
        rig.Seconds(0.3f);
        Assert.False(rig.Slot(2).SceneObject.ActiveSelf, "the figure waits for its effect");
        rig.Seconds(0.4f);
        Assert.Equal(["A", "B", "Me"], Enumerable.Range(0, 3).Select(slot => rig.Slot(slot).usernameText!.Text));
        Assert.True(rig.Slot(2).SceneObject.ActiveSelf);
        Assert.False(rig.Slot(2).rankPanel!.ActiveSelf);
        Assert.False(rig.Slot(3).SceneObject.ActiveSelf);
    }

    [Fact]
    public void After_ten_rivals_the_player_is_still_added_keeps_the_live_rank_and_stands_on_the_lower_spot()
    {
        using var rig = new PodiumRig();
        // One rival more than the board holds: the first ten take places 0 to 9 and the eleventh
        // is turned away.
        var rivals = Enumerable.Range(1, 11).Select(i => rig.Rival("Rival " + i)).ToArray();
        rig.Finish(rivals);
        // Written after the rivals are in and before the player finishes, so that a controller
        // overwriting the live rank would be noticed.
        rig.Ranks.PlayerRank = 12;

        rig.Finish(rig.Player());

        Assert.Equal(12, rig.Ranks.PlayerRank);
        // The eleventh rival made no request, so the player's is the one with Rank 10, even though
        // the live rank is 12.
        Assert.Equal(Enumerable.Range(0, 11), rig.Added.Select(added => added.Rank));
        Assert.True(RunnerRankController.IsPlayerRunner(rig.Added[10].Runner));
        Assert.DoesNotContain(rivals[10], rig.Ranks.Finishers);
        rig.Seconds(0.7f);
        var spot = rig.Slot(3);
        Assert.True(spot.SceneObject.ActiveSelf);
        Assert.True(spot.rankPanel!.ActiveSelf);
        Assert.Equal(["12", "th"], spot.rankText.Select(label => label.Text));
    }

    // The board's last place is still a final rank; one rival more and the player keeps the live rank the rivals counted.
    [Theory]
    [InlineData(9, 10)]
    [InlineData(10, 15)]
    public void The_player_takes_the_boards_last_place_as_final_rank_and_past_it_keeps_the_live_rank(int rivalsAhead, int rank)
    {
        using var rig = new PodiumRig();
        rig.Finish(Enumerable.Range(1, rivalsAhead).Select(i => rig.Rival("Rival " + i)).ToArray());
        // Both rows start from 15: with nine ahead the finish replaces it with 10, and with ten
        // ahead it is left standing.
        rig.Ranks.PlayerRank = 15;

        rig.Finish(rig.Player());

        Assert.Equal(rank, rig.Ranks.PlayerRank);
        // The player's zero-based place equals the number of rivals ahead in both rows, whether or
        // not the final rank was replaced.
        Assert.Equal(rivalsAhead, rig.Added[^1].Rank);
        Assert.True(RunnerRankController.IsPlayerRunner(rig.Added[^1].Runner));
    }

    // The player is told by the controller on the runner's object, whatever its tag: after three rivals a player ranks
    // fourth and takes the player's spot, while a tagged runner without the controller is a rival left off the podium.
    [Theory]
    [InlineData(true, SceneObject.Untagged, 4, true)]
    [InlineData(true, Runner.PlayerTag, 4, true)]
    [InlineData(false, Runner.PlayerTag, 1, false)]
    public void A_finisher_is_the_player_when_its_object_carries_the_player_controller(bool withController, string tag, int rankAfter, bool onPlayerSpot)
    {
        using var rig = new PodiumRig();
        rig.Finish(rig.Rival("A"), rig.Rival("B"), rig.Rival("C"));
        var finisher = withController ? rig.Player("Me", tag) : rig.Rival("Me", tag);

        rig.Finish(finisher);
        rig.Seconds(0.7f);

        // In the last row no player has finished, so the rank still reads 1 after four rivals.
        Assert.Equal(rankAfter, rig.Ranks.PlayerRank);
        Assert.Equal(onPlayerSpot, rig.Slot(3).SceneObject.ActiveSelf);
        Assert.Equal(withController, RunnerRankController.IsPlayerRunner(finisher));
    }

    [Fact]
    public void A_runner_entering_the_finish_twice_is_ranked_once()
    {
        using var rig = new PodiumRig();
        var rival = rig.Rival("A");
        var player = rig.Player();

        rig.Finish(rival, rival, player, player);

        Assert.Equal(2, rig.Added.Count);
        // Had the rival's second entry counted, the player would be third.
        Assert.Equal(2, rig.Ranks.PlayerRank);
    }

    [Fact]
    public void A_restart_empties_the_finishing_order()
    {
        using var rig = new PodiumRig();
        rig.Finish(rig.Rival("A"), rig.Rival("B"));

        rig.Restart();
        // With the two earlier rivals still in the list this player would rank third instead of
        // first.
        rig.Finish(rig.Player());

        Assert.Equal(1, rig.Ranks.PlayerRank);
        Assert.Single(rig.Ranks.Finishers);
    }

    /// <summary>
    /// 11, 12, 13 and 111 take "th" despite their last digit, whereas 21 and 22 go by it.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(111, "th")]
    public void The_ordinal_suffix_follows_the_last_two_digits(int rank, string suffix)
    {
        using var rig = new PodiumRig();
        rig.Ranks.PlayerRank = rank;

        Assert.Equal(suffix, rig.Slot(3).GetRankingText());
    }

    /// <summary>
    /// Values that name no entry, below or above the known ones, read as empty text and do not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(RunnerRankModel.RankStringValue.PlayerRank, "7")]
    [InlineData(RunnerRankModel.RankStringValue.Finishers, "2")]
    [InlineData(RunnerRankModel.RankStringValue.LeaderboardLength, "10")]
    [InlineData((RunnerRankModel.RankStringValue)0, "")]
    [InlineData((RunnerRankModel.RankStringValue)99, "")]
    public void The_rank_model_reads_as_text(RunnerRankModel.RankStringValue value, string text)
    {
        using var rig = new PodiumRig();
        rig.Finish(rig.Rival("A"), rig.Rival("B"));
        rig.Ranks.PlayerRank = 7;

        Assert.Equal(text, rig.Ranks.GetString((int)value));
    }
}
