/*
 * Tests the rewards controller through messages: each test builds a RewardsRig, and most set the
 * state they need, dispatch a request and read the outcome from the wallet, the controller, the
 * saved state or the rig's list of sent messages. The rig's Dispatch goes through the global hub,
 * where the controller listens once the rig has woken it. SavedProgress runs the clock on before
 * it reads, so values that depend on the time have to be read before it.
 */
using Kelto.Advertising;
using Kelto.UI.Messages;
using Module.Stages;
using Product;

namespace Sprintfield.Game.Tests.Progression.Rewards;

/// <summary>What each video reward pays, how the mystery gift fills and what it gives, and the controller's side effects on the interstitials and the popup mark.</summary>
public sealed class RewardedVideoRewardsTests
{
    [Theory]
    // the drawn multiplier, the coins paid on top, the item id reported
    [InlineData(1, 0, "x0")]
    [InlineData(3, 2 * RewardsRig.PlaceCoins, "x2")]
    [InlineData(5, 4 * RewardsRig.PlaceCoins, "x4")]
    public void The_coin_multiplier_pays_the_place_reward_once_for_each_time_past_the_first(int multiplier, int paid, string itemId)
    {
        // The rig offers this multiplier as the sole chance, so the draw is not random. For 5 the
        // controller pays (5 - 1) * 100 = 400 and reports x4.
        using var rig = new RewardsRig(multiplier);
        var before = rig.Wallet.TotalCoins;

        rig.Dispatch(new RequestRewardCoinsMultiplierMessage());

        Assert.Equal(before + paid, rig.Wallet.TotalCoins);
        // A multiplier of 1 still reports one event, with an amount of 0 and the id x0.
        Assert.Equal(("source", "Coins", (double)paid, "RV", itemId), Assert.Single(rig.CurrencyEvents()));
    }

    [Fact]
    public void The_store_video_pays_the_wallet_store_reward_as_shop()
    {
        using var rig = new RewardsRig();
        // Set after the rig has woken the controller and still the amount paid, so the field is
        // read when the request arrives.
        rig.Wallet.shopRVCoinReward = 40;
        var before = rig.Wallet.TotalCoins;

        rig.Dispatch(RequestRewardStoreCoinRewardMessage.Instance);

        Assert.Equal(before + 40, rig.Wallet.TotalCoins);
        var paid = Assert.Single(rig.CurrencyEvents());
        Assert.Equal((40d, "RV", "Shop"), (paid.Amount, paid.ItemType, paid.ItemId));
    }

    [Theory]
    // progress before, the step's message, progress after (saved), the text shown
    [InlineData(0.95, "race", 1.0, "100")]
    [InlineData(0.0, "race", 0.1, "10")]
    [InlineData(0.5, "video", 0.75, "75")]
    [InlineData(0.9, "video", 1.0, "100")]
    public void A_race_won_or_a_video_fills_the_gift_a_step_clamped_at_full_and_saved(double before, string step, double after, string text)
    {
        using var rig = new RewardsRig();
        rig.State.MysteryGiftProgress = before;

        // The rig's steps are 0.1 for a race and 0.25 for a video: 0.5 + 0.25 gives 0.75, while
        // 0.95 + 0.1 = 1.05 and 0.9 + 0.25 = 1.15 are both held at 1.
        rig.Dispatch(step == "race" ? StageClearedMessage.Instance : new RequestRewardMysteryGiftProgressionMessage());

        // The steps are floats added to a double, and 0.1f is not exactly 0.1, so the comparison
        // is to five decimals.
        Assert.Equal(after, rig.Controller.MysteryGiftProgress, 5);
        Assert.Equal(after, rig.SavedProgress(), 5);
        // The controller keeps the value from before the step beside the new one, and saving does
        // not move it.
        Assert.Equal((float)before, rig.Controller.GetProgress((int)RewardedVideoRewardsController.RVRewardsProgressValues.PreviousMysteryGiftProgress), 5);
        Assert.Equal(text, rig.Controller.GetString((int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftProgress));
        // Only a video announces its step.
        Assert.Equal(step == "video" ? ["sent:" + nameof(MysteryGiftProgressionClaimedMessage)] : [], rig.Sent);
    }

    [Theory]
    // Halves round to the even whole percent.
    [InlineData(0.125, "12")]
    [InlineData(0.375, "38")]
    [InlineData(0.994, "99")]
    public void The_percentages_round_half_to_even(double progress, string text)
    {
        using var rig = new RewardsRig();
        rig.State.MysteryGiftProgress = progress;
        // Both texts get the same number and so share one expectation. 0.125 and 0.375 are exact
        // in a float, so 12.5 and 37.5 are true halves and go to 12 and 38; 99.4 simply rounds
        // down.
        rig.Controller.mysteryGiftProgressPerRV = (float)progress;

        Assert.Equal(text, rig.Controller.GetString((int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftProgress));
        Assert.Equal(text, rig.Controller.GetString((int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftRVProgress));
    }

    [Theory]
    // hats (id, price), skins, the owned hat ids as saved (an id may be there twice), the item the gift must give
    [InlineData(new[] { 1, 2 }, new int[0], new uint[] { 1 }, "Hat 2")]
    [InlineData(new[] { 1, 2, 3 }, new int[0], new uint[] { 1, 1, 3 }, "Hat 2")]
    [InlineData(new[] { 1 }, new[] { 5 }, new uint[] { 1 }, "Skin 5")]
    public void The_full_gift_gives_the_one_locked_item_owned_and_worn_and_starts_again_from_zero(int[] hatIds, int[] skinIds, uint[] ownedHats, string given)
    {
        // Each row leaves a single item locked, so the random draw has one possible result. In the
        // second row the saved ids 1, 1 and 3 leave hat 2, and the doubled id must not count as a
        // second item.
        using var rig = new RewardsRig(hats: [.. hatIds.Select(id => (id, 10 * id))], skins: [.. skinIds.Select(id => (id, 10 * id))], ownedHats: ownedHats);
        rig.State.MysteryGiftProgress = 1;

        rig.Dispatch(new RequestClaimMysteryGiftMessage());

        var item = (ShopItemModelBase?)rig.Hats.AllShopItems.Concat(rig.Skins.AllShopItems).Single(i => i.Name == given);
        Assert.True(item!.IsUnlocked);
        // Worn means that the item's own collection holds this same object as its equipped one, so
        // a hat is checked against the hats and a skin against the skins.
        Assert.Same(item, item.AllShopItemsModel!.CurrentlyEquippedItem);
        Assert.Contains((uint)item.Id, item.AllShopItemsModel.OwnedIds);
        Assert.Equal(0, rig.SavedProgress());
        // The previous value goes to zero as well, unlike after a step, where it keeps the
        // progress from before.
        Assert.Equal(0, rig.Controller.GetProgress((int)RewardedVideoRewardsController.RVRewardsProgressValues.PreviousMysteryGiftProgress));
        Assert.Equal(["sent:" + nameof(MysteryGiftClaimedMessage)], rig.Sent);
        // The claim is written to the error log, so an entry there does not by itself mean that
        // something failed.
        Assert.Contains("Gift claimed!: " + given, rig.Errors);
        Assert.Empty(rig.CurrencyEvents());
    }

    [Fact]
    public void The_gift_never_draws_an_owned_item_whatever_the_weights()
    {
        // Cheaper likelier: over many draws both locked hats come up, the cheaper more often, and never the owned one.
        using var rig = new RewardsRig(hats: [(1, 10), (2, 10), (3, 1000)], ownedHats: [1, 1]);
        var shop = rig.Controller.shopController!;
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 400; i++)
        {
            // A draw does not unlock what it returns, so hats 2 and 3 stay available through the
            // whole loop.
            var id = shop.GetRandomLockedItem(rig.Controller.itemsChanceRange)!.Id;
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        Assert.DoesNotContain(1, counts.Keys);
        // Just the order of the counts is checked, as the draws are random. The indexer throws for
        // a missing key, so this also requires both hats to have come up.
        Assert.True(counts[2] > counts[3], $"cheap {counts[2]}, dear {counts[3]}");
    }

    [Fact]
    public void With_nothing_left_to_give_the_gift_pays_coins_and_stays_full_so_each_claim_pays_again()
    {
        using var rig = new RewardsRig(hats: [(1, 10)], skins: [(2, 10)], ownedHats: [1], ownedSkins: [2]);
        rig.State.MysteryGiftProgress = 1;
        var before = rig.Wallet.TotalCoins;

        // The first claim leaves the progress at 1, so the second finds a full gift again and pays
        // another 500, which makes 1000.
        rig.Dispatch(new RequestClaimMysteryGiftMessage());
        rig.Dispatch(new RequestClaimMysteryGiftMessage());

        Assert.Equal(before + 2 * 500, rig.Wallet.TotalCoins);
        Assert.All(rig.CurrencyEvents(), paid => Assert.Equal((500d, "RV", "MysteryCoins"), (paid.Amount, paid.ItemType, paid.ItemId)));
        Assert.Equal(1, rig.SavedProgress());
        Assert.Equal(2, rig.Sent.Count(line => line == "sent:" + nameof(MysteryGiftCoinRewardClaimedMessage)));
        Assert.Equal("500", rig.Controller.GetString((int)RewardedVideoRewardsController.RVRewardsStringValues.MysteryGiftCoinRewardAmount));
    }

    [Theory]
    [InlineData("WinMultiplier")]
    [InlineData("SomethingElse")]
    [InlineData(null)]
    public void Any_watched_video_puts_the_next_interstitial_one_video_interval_from_now(string? placement)
    {
        using var rig = new RewardsRig();
        // Moves the clock past the due time set below. The new time counts from now and not from
        // the old one: at 3 s it becomes 93, where adding to the old value would give 91.
        rig.RunFor(3);
        rig.Stage.NextInterstitialTime = 1;

        rig.Dispatch(new WatchedRewardedVideoMessage(placement));

        Assert.Equal(rig.Now + RewardsRig.VideoInterval, rig.Stage.NextInterstitialTime, 3);
    }

    [Fact]
    public void The_popup_mark_is_set_by_asking_for_the_gift_popup_only_and_cleared_by_the_next_race_won()
    {
        using var rig = new RewardsRig();
        // Has the same component type as the gift popup, so the controller cannot tell the two
        // apart by type.
        var other = new Sprintfield.Engine.SceneObject("OtherPopup").AddComponent<Kelto.UI.MenuController>();

        rig.Dispatch(new RequestShowUIMessage(other, null));
        // Each value is taken straight after its message, because the next message may change the
        // mark.
        var afterOther = rig.Controller.DidSeePopup;
        rig.Dispatch(new RequestShowUIMessage(rig.Popup, null));
        var afterGift = rig.Controller.DidSeePopup;
        rig.Dispatch(StageClearedMessage.Instance);

        Assert.Equal((false, true, false), (afterOther, afterGift, rig.Controller.DidSeePopup));
    }

    [Fact]
    public void The_failure_replies_pay_nothing_and_change_nothing()
    {
        // The hat is locked and the gift full, so a reply mistaken for a claim would unlock the
        // hat and reset the progress.
        using var rig = new RewardsRig(hats: [(1, 10)]);
        rig.State.MysteryGiftProgress = 1;
        var before = rig.Wallet.TotalCoins;

        foreach (var request in Requests)
            rig.Dispatch(request.GenerateFailedResponseMessage());

        Assert.Equal(before, rig.Wallet.TotalCoins);
        Assert.Equal(1, rig.Controller.MysteryGiftProgress);
        Assert.Empty(rig.Sent);
        Assert.False(rig.Hats.AllShopItems[0].IsUnlocked);
    }

    /// <summary>
    /// Each kind of video request builds its own failure reply, so a new kind needs an entry here
    /// to be covered. The placements are arbitrary.
    /// </summary>
    private static readonly RequestShowRewardedVideoMessage[] Requests =
    [
        new RequestShowRewardedVideoForCoinsMultiplierMessage("a"),
        new RequestShowRewardedVideoForStoreCoinRewardMessage("b"),
        new RequestShowRewardedVideoForMysteryGiftProgressionMessage("c"),
        new RequestShowRewardedVideoForClaimMysteryGiftMessage("d"),
    ];
}
