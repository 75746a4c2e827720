/*
 * Puts the draw conditions and the toast to the test without drawing anything: a condition is
 * built by hand, given the rig's models, and asked through ShouldDraw. Two of them answer from the
 * current state of the arenas and ignore the null message. The popup condition instead carries a
 * flag from one call to the next, so the order of its messages matters. The toast gets its reward
 * through the global hub and must be awake before the message is dispatched.
 */
using Kelto.UI;
using Kelto.UI.Messages;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>The arenas' draw conditions and the toast's text, each over the messages and states that decide it.</summary>
public sealed class ArenaDrawConditionTests : IDisposable
{
    private readonly ArenaRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    public void The_completed_condition_compares_the_goal_reached_with_its_flag(int trophies, bool drawIfCompleted, bool draws)
    {
        // The victories stand in the record directly, with no finish played; the onboarding goal
        // is five, so 4 is short of it and 5 reaches it.
        rig.State.FirstPlaceVictories = (uint)trophies;
        var condition = new DrawIfCurrentArenaCompleted { allArenasModel = rig.Arenas, drawIfCompleted = drawIfCompleted };

        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    /// <summary>
    /// What the current arena offers: a reward already unlocked, one still locked, or no reward at
    /// all.
    /// </summary>
    public enum Reward
    {
        Owned,
        NotOwned,
        None,
    }

    [Theory]
    [InlineData(Reward.Owned, true, true)]
    [InlineData(Reward.Owned, false, false)]
    [InlineData(Reward.NotOwned, true, false)]
    [InlineData(Reward.NotOwned, false, true)]
    [InlineData(Reward.None, true, true)]
    [InlineData(Reward.None, false, false)]
    public void The_owned_reward_condition_counts_an_arena_without_a_reward_as_owned(Reward reward, bool drawIfOwns, bool draws)
    {
        if (reward == Reward.Owned) rig.Reward.Unlock();
        // The record is fresh, so the onboarding arena is the current one, and replacing it with
        // an empty arena takes the reward away.
        if (reward == Reward.None) rig.Arenas.onboardingArena = new ArenaModel();
        var condition = new DrawIfOwnsCurrentArenaReward { allArenasModel = rig.Arenas, drawIfOwns = drawIfOwns };

        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    // Each step is the message the condition is asked with ("-" none); it answers the flag each step leaves.
    [Theory]
    [InlineData("-", false)]
    [InlineData("hide completed, -", true)]
    [InlineData("hide completed, hide other", false)]
    [InlineData("hide completed, shown", false)]
    [InlineData("shown, hide completed, -, -", true)]
    public void The_completed_popup_condition_draws_from_that_popup_hiding_until_a_screen_is_shown(string steps, bool draws)
    {
        // A second popup, so that a hide request for a different screen can be told from one for
        // the completed popup.
        var other = SceneObject.CreateUI("ShopTutorialPopup", rig.Start.World.Scenes.Templates).AddComponent<MenuController>();
        var condition = new DrawIfArenaCompletedPopupShown { arenaCompletedPopup = rig.CompletedPopup };

        // Each answer overwrites the one before, and the last is compared. For "hide completed,
        // hide other" the first step raises the flag and the second lowers it, giving false; a "-"
        // step leaves it as it was.
        var last = false;
        foreach (var step in steps.Split(", "))
        {
            object? message = step switch
            {
                "hide completed" => new RequestHidePopupMessage(rig.CompletedPopup),
                "hide other" => new RequestHidePopupMessage(other),
                "shown" => new RootUIShownMessage(rig.CompletedPopup),
                _ => null,
            };
            last = condition.ShouldDraw(message);
        }

        Assert.Equal(draws, last);
    }

    [Fact]
    public void The_toast_names_the_arena_of_the_reward_asked_for_too_early()
    {
        var toast = new ArenaToastController();
        toast.OnGameAwake();
        // The reward needs the ladder to turn its arena index into a name. Index 1 counts from
        // zero after the onboarding arena, which gives "Second".
        rig.Reward.allArenasModel = rig.Arenas;
        rig.Reward.ArenaIndex = 1;

        Kelto.GlobalMessagesHub.Instance.Dispatch(new NotEnoughArenasCompletedMessageGeneratorComponent { itemModel = rig.Reward }.New());

        Assert.Equal("Second", toast.GetString((int)ArenaToastController.StringValues.ArenaShopItemIndex));
        // A string index the toast does not know gives an empty text, not an error.
        Assert.Equal("", toast.GetString(0));
    }
}
