/*
 * Follows an arena from its completing finish to the coins of the next one, through messages on
 * the global hub and through calls to the controller that the rig holds. A finish raises the
 * trophy count, and the one that reaches the goal starts the delay before the reward is offered. A
 * claim message then gives the item or pays coins, and UnlockNewArenaIfNeeded makes the switch.
 * Results are read from the rig's journal, the screens asked for, the wallet and the record on
 * disk, so what a test's preparation leaves in the journal has to be cleared first.
 */
using Kelto;
using Kelto.UI.Messages;
using Product;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>
/// Completing an arena: input held off until the reward popup's moment, the reward claimed as the item or its coins,
/// the switch at the next stage's preparation, and the new arena's coins once its popup is closed.
/// </summary>
public sealed class ArenaCompletionTests : IDisposable
{
    /// <summary>
    /// Seconds of game time between the completing finish and the return of input; the tests stop
    /// just before and just after it.
    /// </summary>
    private const double Delay = 4;
    private readonly ArenaRig rig = new();

    public void Dispose() => rig.Dispose();

    // The onboarding goal is five: four trophies, then the fifth from the test.
    private void OneTrophyShort()
    {
        // Four first places give four trophies, one below the goal of five. The journal is cleared
        // so that it holds just what the test itself causes.
        for (var i = 0; i < 4; i++) rig.Finish(1);
        rig.Journal.Clear();
    }

    [Theory]
    [InlineData(true, new[] { "hub:RequestDisableInputMessage", "hub:RequestEnableInputMessage", "hub:RequestShowUIMessage" })]
    [InlineData(false, new[] { "hub:RequestDisableInputMessage", "hub:RequestEnableInputMessage" })]
    public void A_completing_finish_holds_input_off_then_offers_the_reward_only_when_a_video_can_be_shown(bool videos, string[] journal)
    {
        // Set before the finish, because the controller asks about the placement on its own and
        // the answer decides whether the popup is requested.
        rig.Videos.Available = videos;
        OneTrophyShort();

        rig.Finish(3);
        rig.RunFor(Delay - 0.1);
        // At 3.9 seconds input is still off and nothing has been offered; the next 0.2 seconds
        // carry the time to 4.1, past the delay.
        Assert.Equal(["hub:RequestDisableInputMessage"], rig.Journal);
        rig.RunFor(0.2);

        Assert.Equal(journal, rig.Journal);
        Assert.Equal(videos ? ["ArenaCompletedPopup"] : [], rig.Screens);
        // The placement is asked about once, whatever the answer; a second query would add another
        // entry here.
        Assert.Equal(["ArenaReward"], rig.Videos.Asked);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_finish_short_of_the_goal_changes_nothing_on_screen(int rank)
    {
        rig.Finish(rank);
        rig.RunFor(Delay + 1);

        Assert.Empty(rig.Journal);
        // Rank 1 brings the count to one of five and rank 4 adds no trophy, so both stay short of
        // the goal.
        Assert.False(rig.Arenas.IsCurrentArenaCompleted);
    }

    [Fact]
    public void Claiming_an_unowned_reward_gives_owns_and_equips_the_item()
    {
        OneTrophyShort();
        rig.Finish(1);

        GlobalMessagesHub.Instance.Dispatch(RequestClaimArenaRewardMessage.Instance);

        Assert.Equal([7u], rig.State.OwnedHatsIds);
        Assert.Equal(7u, rig.State.CurrentlyEquippedHatId);
        Assert.True(rig.Reward.IsUnlocked);
        // An item that was given pays no coins as well.
        Assert.Equal(0, rig.Wallet.TotalCoins);
        Assert.Equal([7u], rig.OnDisk.OwnedHatsIds);
    }

    /// <summary>
    /// The ways a claim can find no item to give: the hat owned before the completing finish, or
    /// gained between finish and claim, no arena completed, or a reward that belongs to no
    /// catalogue.
    /// </summary>
    public enum Owned
    {
        BeforeTheFinish,
        SinceTheFinish,
        NothingToClaim,
        InNoCatalogue,
    }

    [Theory]
    [InlineData(Owned.BeforeTheFinish)]
    [InlineData(Owned.SinceTheFinish)]
    [InlineData(Owned.NothingToClaim)]
    [InlineData(Owned.InNoCatalogue)]
    public void Without_an_item_to_give_the_claim_pays_the_owned_reward_coins_and_says_so(Owned owned)
    {
        rig.State.Coins = 10;
        if (owned == Owned.BeforeTheFinish) Own();
        if (owned == Owned.InNoCatalogue) rig.Reward.catalogueModel = null;
        OneTrophyShort();
        if (owned != Owned.NothingToClaim) rig.Finish(1);
        // Ownership changes after the arena was completed, so the claim passes only if it looks at
        // ownership when it is made, not at the finish.
        if (owned == Owned.SinceTheFinish) Own();

        GlobalMessagesHub.Instance.Dispatch(RequestClaimArenaRewardMessage.Instance);

        // The 10 coins already held plus the rig's 40 for an owned reward.
        Assert.Equal(50, rig.Wallet.TotalCoins);
        Assert.Equal(["hub:ArenaCompletedCoinsRewardedMessage"], rig.Journal.Where(line => line.Contains("Coins")));
        // The hat appears once where the test added it, so the claim must not add it again; in the
        // other two cases nothing may be added.
        Assert.Equal(owned is Owned.NothingToClaim or Owned.InNoCatalogue ? [] : [7u], rig.State.OwnedHatsIds);
        Assert.Empty(rig.State.OwnedSkinsIds.Concat(rig.State.OwnedAccessoriesIds));
        Assert.Equal(owned is Owned.BeforeTheFinish or Owned.SinceTheFinish, rig.Reward.IsUnlocked);
        // Saves come at most once a second.
        rig.RunFor(1.5);
        Assert.Equal(50u, rig.OnDisk.Coins);

        void Own()
        {
            // Ownership is held in two places, the id in the record and the unlocked mark on the
            // item, and both are set to match.
            rig.Hats.AddItem(7);
            rig.Reward.Unlock();
        }
    }

    [Fact]
    public void The_next_preparation_moves_a_completed_onboarding_arena_on_to_the_first_of_the_ladder_and_saves()
    {
        OneTrophyShort();
        // With four trophies the goal is not reached, so this call must leave the arena as it is.
        rig.Controller.UnlockNewArenaIfNeeded();
        Assert.Empty(rig.Screens);
        rig.Finish(2);

        rig.Controller.UnlockNewArenaIfNeeded();

        Assert.Equal(["NewArenaPopup"], rig.Screens);
        var saved = rig.OnDisk;
        // The first switch leads to index 0 of the ladder, so the index alone cannot tell it from
        // onboarding; the reached count of 1 does. The 5 is the trophy total at the switch.
        Assert.Equal((0u, 0u, 1u, 5u), (saved.CurrentArenaIndex, saved.MaxArenaIndex, saved.ArenasReachedIndex, saved.TrophiesWhenArenaUnlocked));
        Assert.Equal("First", rig.Arenas.CurrentArena.Name);
        // Trophies count from the switch: a total of 5 less the 5 held then leaves 0, towards a
        // goal of 10.
        Assert.Equal((0, 10), (rig.Arenas.TrophiesCollectedInCurrentArena, rig.Arenas.TrophiesToCompleteCurrentArena));
        // The new arena's bar starts empty, not from the last count of the old one.
        Assert.Equal(0f, rig.Arenas.GetProgress((int)AllArenasModel.ProgressValues.LastProgressToNextArena));
    }

    [Fact]
    public void The_new_arena_coins_are_paid_a_tenth_of_a_second_after_its_popup_is_hidden_and_not_for_another()
    {
        // Neither showing the new arena's popup nor hiding the other one may start the payment.
        GlobalMessagesHub.Instance.Dispatch(new RootUIShownMessage(rig.NewArenaPopup));
        GlobalMessagesHub.Instance.Dispatch(new RootUIHiddenMessage(rig.CompletedPopup));
        rig.RunFor(1);
        Assert.Equal(0, rig.Wallet.TotalCoins);

        GlobalMessagesHub.Instance.Dispatch(new RootUIHiddenMessage(rig.NewArenaPopup));
        rig.RunFor(0.05);
        Assert.Equal(0, rig.Wallet.TotalCoins);
        // This brings the time since hiding to about 0.15 seconds, past the tenth of a second.
        rig.RunFor(0.1);

        Assert.Equal(25, rig.Wallet.TotalCoins);
        Assert.Equal(25u, rig.OnDisk.Coins);
    }
}
