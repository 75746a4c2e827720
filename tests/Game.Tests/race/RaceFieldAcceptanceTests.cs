/*
 * Runs each property once per seed, so a failure names the seed that reproduces it. Tests about
 * the autoplay read a finished record from the shared AutoplayedRaces fixture; the others build a
 * RaceGame, start the stage and drive or idle the player themselves. Where rivals are watched
 * live, a FieldWatch is checked inside the RunUntil condition and gathers faults, which the test
 * asserts empty at the end.
 */
using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Whole races with the full field, headless, on seeds 1 to 20: the race ends once, ranks are consistent, the rivals
/// keep to their rubber band and finish without the player, and a seed replays exactly. The autoplayed race of a seed
/// is raced once and shared by the properties that read it.
/// </summary>
public sealed class RaceFieldAcceptanceTests(AutoplayedRaces autoplayed) : IClassFixture<AutoplayedRaces>
{
    private const int RaceFrames = AutoplayedRace.RaceFrames;
    private const int AfterFinishFrames = AutoplayedRace.AfterFinishFrames;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    /// <summary>
    /// The held finger never steers, so the track is cut down to flat segments before the stage
    /// starts. The extra frames after the first clear give a second clear message time to show up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Holding_straight_on_a_flat_track_clears_the_stage_exactly_once(int seed)
    {
        using var game = new RaceGame(seed: seed);
        game.UseOnlySegment("Flat Segment");
        Assert.True(game.StartStage());
        game.Hold();

        Assert.True(game.RunUntil(() => game.StagesCleared > 0, RaceFrames), "the player reaches the finish");
        game.Frames(AfterFinishFrames);
        Assert.Equal(1, game.StagesCleared);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_autoplay_finishes_the_first_stage_on_every_seed(int seed)
    {
        var race = autoplayed.Of(seed);

        // FramesToClear is null for a race never cleared, and a null comparison is false, so this
        // fails then too. The limit is 3600 frames, a minute at 60 a second.
        Assert.True(race.FramesToClear <= 60 * 60, "the autoplay crosses the finish");
        Assert.True(race.PlayerFinishedAtClear);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_autoplayed_race_ends_with_consistent_ranks_and_rivals_on_their_band(int seed)
    {
        var race = autoplayed.Of(seed);

        Assert.True(race.FramesToClear is not null, "autoplay finishes the stage");
        Assert.Equal(1, race.StagesCleared);
        Assert.Equal(race.RivalsInStage, race.Rivals);
        // Ranks count from 1 and the player is one more racer than the rivals: with 9 rivals the
        // last place is 10.
        Assert.InRange(race.PlayerRank, 1, race.Rivals + 1);
        Assert.Equal(race.Leaderboard.Count, race.Leaderboard.Distinct().Count());
        Assert.DoesNotContain(-1, race.Leaderboard);
        // Leaderboard ranks count from 0 without gaps, so three entries must read 0, 1, 2 in that
        // order.
        Assert.Equal(Enumerable.Range(0, race.LeaderboardRanks.Count), race.LeaderboardRanks);
        Assert.Contains(0, race.Leaderboard);
        Assert.Empty(race.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void With_no_input_every_rival_finishes_and_the_player_ends_last(int seed)
    {
        using var game = new RaceGame(seed: seed);
        using var field = new FieldWatch(game);
        Assert.True(game.StartStage());

        Assert.True(game.RunUntil(() => { field.Check(); return field.AllRivalsFinished; }, RaceFrames), "every rival finishes");

        var rivals = field.Rivals;
        // The finisher list stops at the leaderboard's length: 9 rivals on a board of 3 leave 3
        // finishers, while the player's rank still counts all 9.
        Assert.Equal(Math.Min(rivals, game.Ranks.LeaderboardLength), game.Ranks.Finishers.Count);
        Assert.Equal(rivals + 1, game.Ranks.PlayerRank);
        Assert.Equal(0, game.StagesCleared);
        Assert.Empty(field.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Rivals_left_far_behind_are_teleported_ahead_onto_a_checkpoint(int seed)
    {
        using var game = new RaceGame(seed: seed);
        using var field = new FieldWatch(game);
        Assert.True(game.StartStage());
        game.Hold();
        var stage = (StageModel)game.Flow.model!;
        // The jump must wait until the whole field has spawned, or rivals still to come would not
        // be left behind by it.
        Assert.True(game.RunUntil(() => { field.Check(); return field.Rivals == stage.NpcCountInStage; }, 60 * 10), "the field is out");

        // The player jumps far ahead onto a checkpoint, leaving the whole field beyond the band.
        var ahead = stage.Checkpoints.First(checkpoint => checkpoint.Position.Z >= 50).Position;
        game.Runner.Position = ahead;
        // The condition is never true, so all 30 frames run with the field checked along the way;
        // the result is of no use.
        game.RunUntil(() => { field.Check(); return false; }, 30);

        Assert.True(field.Teleports > 0, "some rival was taken ahead");
        Assert.Empty(field.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_same_seed_and_input_replay_the_same_race(int seed)
    {
        var first = autoplayed.Of(seed);
        // Raced afresh, since asking the fixture again would compare the shared record with
        // itself.
        var again = AutoplayedRace.Run(seed, framesAfterClear: 0);

        // Without this, two races that both failed to finish could match and pass.
        Assert.True(first.FramesToClear is not null && again.FramesToClear is not null, "both races are cleared");
        Assert.Equal(first.Replay, again.Replay);
    }
}
