/*
 * Pins down the arithmetic of the ladder on the rig's onboarding arena and three more. Some tests
 * write the saved record directly and read what the model derives from it; others play finishes or
 * switches and read the record afterwards. The reached count decides between onboarding and
 * ladder, the current index picks the arena, and the highest index tells whether the last has been
 * reached. Trophies are the sum of the first, second and third places, and the goal of the current
 * arena turns them into progress.
 */
using Product;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>Where the ladder stands and leads: the current and next arena, the goal, and the trophies each finish counts.</summary>
public sealed class ArenaLadderTests : IDisposable
{
    private readonly ArenaRig rig = new();

    public void Dispose() => rig.Dispose();

    // Three arenas after the onboarding one: up the ladder until the last has been reached, then round from the current.
    [Theory]
    [InlineData(0u, 0u, 0u, "Onboarding", 0, 5)]
    [InlineData(1u, 0u, 0u, "First", 1, 10)]
    [InlineData(2u, 1u, 1u, "Second", 2, 10)]
    [InlineData(3u, 2u, 2u, "Third", 0, 10)]
    [InlineData(4u, 0u, 2u, "First", 1, 10)]
    [InlineData(5u, 1u, 2u, "Second", 2, 10)]
    public void The_next_arena_climbs_the_ladder_then_wraps_round_after_the_last(uint reached, uint current, uint max, string currentName, int next, int goal)
    {
        // The three values are set together because the next index depends on them all. With
        // current 0 and highest 2 the last arena has been reached, so the next is 1, counted on
        // from the current; with current 2 it wraps to 0.
        rig.State.ArenasReachedIndex = reached;
        rig.State.CurrentArenaIndex = current;
        rig.State.MaxArenaIndex = max;

        Assert.Equal(currentName, rig.Arenas.CurrentArena.Name);
        Assert.Equal(next, rig.Arenas.NextArenaIndex);
        Assert.Equal(goal, rig.Arenas.TrophiesToCompleteCurrentArena);
    }

    [Fact]
    public void Switching_arenas_goes_up_the_ladder_and_round_it_while_the_highest_index_stays_at_the_last()
    {
        var visited = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            // Each pass reads the next index from the state the previous switch left, so an error
            // in one switch would carry into those after it.
            rig.Arenas.SetCurrentArena(rig.Arenas.NextArenaIndex, null);
            visited.Add(rig.Arenas.CurrentArena.Name);
        }

        Assert.Equal(["First", "Second", "Third", "First", "Second", "Third"], visited);
        Assert.Equal(2u, rig.State.MaxArenaIndex);
        // The reached count goes on rising through the second round, while the highest index stops
        // at 2, the last of three arenas.
        Assert.Equal(6u, rig.State.ArenasReachedIndex);
    }

    /// <summary>
    /// Which tally of the record a finish should raise; None is for a rank past the leaderboard.
    /// </summary>
    public enum Counter
    {
        First,
        Second,
        Third,
        NotTop3,
        None,
    }

    // The leaderboard is ten long: a rank past it counts nowhere.
    [Theory]
    [InlineData(1, Counter.First, 1)]
    [InlineData(2, Counter.Second, 1)]
    [InlineData(3, Counter.Third, 1)]
    [InlineData(4, Counter.NotTop3, 0)]
    [InlineData(10, Counter.NotTop3, 0)]
    [InlineData(11, Counter.None, 0)]
    public void A_finish_is_counted_by_its_rank_and_only_the_top_three_earn_a_trophy(int rank, Counter counted, int trophies)
    {
        rig.Finish(rank);

        var state = rig.State;
        // The four tallies are compared as one tuple, so a finish counted twice or in the wrong
        // place fails as well as one not counted.
        Assert.Equal(
            (counted == Counter.First, counted == Counter.Second, counted == Counter.Third, counted == Counter.NotTop3),
            (state.FirstPlaceVictories == 1, state.SecondPlaceVictories == 1, state.ThirdPlaceVictories == 1, state.NotTop3Victories == 1));
        Assert.Equal(trophies, rig.Arenas.TotalTrophies);
        Assert.Equal(trophies, rig.Arenas.TrophiesCollectedInCurrentArena);
    }

    [Fact]
    public void A_finish_remembers_the_trophies_before_it_so_the_bar_fills_from_there()
    {
        rig.Finish(2);
        rig.Finish(1);

        // The second finish stores the count before it, 1, and then raises it to 2. Over the goal
        // of 5 that gives 0.2 for the old end of the bar and 0.4 for the new one.
        Assert.Equal(1, rig.Arenas.LastTrophiesCollectedInCurrentArena);
        Assert.Equal(0.2f, rig.Arenas.GetProgress((int)AllArenasModel.ProgressValues.LastProgressToNextArena));
        Assert.Equal(0.4f, rig.Arenas.GetProgress((int)AllArenasModel.ProgressValues.ProgressToNextArena));
        Assert.Equal("2", rig.Arenas.GetString((int)AllArenasModel.StringValues.TrophiesCollectedInArena));
        Assert.Equal("5", rig.Arenas.GetString((int)AllArenasModel.StringValues.TrophiesToCompleteArena));
    }

    [Theory]
    [InlineData(0u, 0u, "0%")]
    [InlineData(4u, 3u, "75%")]
    public void The_top_three_rate_is_the_trophies_over_the_races_finished_as_a_percentage(uint races, uint trophies, string text)
    {
        // Percent text depends on the culture, some of which put a space before the sign, so it is
        // fixed for the test.
        using var culture = new CultureScope("en-US");
        // Three trophies in four races give 75%; with no races the rate must be 0% and not the
        // result of dividing by zero.
        rig.State.RacesFinished = races;
        rig.State.SecondPlaceVictories = trophies;

        Assert.Equal(text, rig.Arenas.GetString((int)AllArenasModel.StringValues.Top3WinRate));
    }

    [Fact]
    public void A_saved_arena_index_past_the_ladder_races_in_the_last_arena_and_keeps_the_record()
    {
        rig.State.ArenasReachedIndex = 1;
        rig.State.CurrentArenaIndex = 9;

        Assert.Equal("Third", rig.Arenas.CurrentArena.Name);
        // Read a second time on purpose: the message about the index must still be there just
        // once.
        Assert.Equal("Third", rig.Arenas.CurrentArena.Name);
        // The index is limited when the arena is looked up, and the saved value stays 9.
        Assert.Equal(9u, rig.State.CurrentArenaIndex);
        Assert.Single(rig.Start.Messages, line => line.StartsWith("The saved arena index 9 is past the 3 arenas", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_reward_of_the_ladder_is_marked_with_its_arena_the_onboarding_ones_with_minus_one()
    {
        var hat = new HatModel { itemId = 1 };
        var skin = new SkinModel { itemId = 2 };
        // A ladder of its own, since the rig uses one hat as the reward of all its arenas and
        // could not show a different index for each.
        var arenas = new AllArenasModel
        {
            onboardingArena = new ArenaModel { _rewards = [hat] },
            arenas = [new ArenaModel(), new ArenaModel { _rewards = [skin, "not an item"] }],
        };
        var controller = new ArenasController { allArenasModel = arenas };

        controller.OnGameLateAwake();

        // The index is the arena's zero-based place in the ladder list; onboarding is outside that
        // list and gets -1.
        Assert.Equal((true, -1), (hat.IsArenaItem, hat.ArenaIndex));
        Assert.Equal((true, 1), (skin.IsArenaItem, skin.ArenaIndex));
        // The string among the raw rewards is left out of Rewards, and marking the items must pass
        // over it too.
        Assert.Equal([skin], arenas.Arenas[1].Rewards);
    }
}
