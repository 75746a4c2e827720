using Kelto;
using Product;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>What the ladder and the shop tutorial keep lives in the saved record: through the real files in a temporary folder, a restart finds it.</summary>
public sealed class ArenaRestartTests
{
    [Fact]
    public void The_ladder_the_victories_the_claimed_reward_and_the_tutorial_mark_survive_a_restart()
    {
        using var disk = new StateDisk(PhysicalStateFileSystem.Instance);
        using (var rig = new ArenaRig(disk))
        {
            foreach (var rank in new[] { 1, 2, 3, 4, 1, 11, 3 }) rig.Finish(rank);
            GlobalMessagesHub.Instance.Dispatch(RequestClaimArenaRewardMessage.Instance);
            rig.Controller.UnlockNewArenaIfNeeded();
            var tutorial = new TutorialController { gameStateManager = rig.Start.Manager, tutorialName = "Shop" };
            tutorial.OnGameAwake();
            GlobalMessagesHub.Instance.Dispatch(RequestRefreshShopItemMessage.Instance);
            // Saves come at most once a second: the last one is written a second after the one before.
            rig.RunFor(1.5);
        }

        using var restarted = new ArenaRig(disk);
        var state = restarted.State;
        Assert.Equal((2u, 1u, 2u, 1u), (state.FirstPlaceVictories, state.SecondPlaceVictories, state.ThirdPlaceVictories, state.NotTop3Victories));
        Assert.Equal((0u, 0u, 1u, 5u), (state.CurrentArenaIndex, state.MaxArenaIndex, state.ArenasReachedIndex, state.TrophiesWhenArenaUnlocked));
        Assert.Equal([7u], state.OwnedHatsIds);
        Assert.Equal(7u, state.CurrentlyEquippedHatId);
        Assert.Equal(["Shop"], state.ShownTutorials);
        Assert.Equal("First", restarted.Arenas.CurrentArena.Name);
        Assert.True(restarted.Reward.IsUnlocked);
    }
}
