/*
 * Checks the shop from request to saved record: tests dispatch purchases and watched videos
 * through a ShopRig, then compare the item, the game state, the wallet, the selection and the log.
 * Other tests cover the badge, the gift draw, cell selection and arena rewards by calling their
 * conditions or models directly. ShopRestartTests runs two rigs in turn over one disk, the first
 * disposed before the second starts, to show what is read back.
 */
using Kelto;
using Kelto.Utils;
using Modules.Collection;
using Product;
using Sprintfield.Game.Tests.Core.Messages;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>Buying with coins, unlocking with videos, wearing, the new-item badge and the gift's draw, over the saved record.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so coins, owned items and log
    /// lines do not carry over between the rows of a theory.
    /// </summary>
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The Top Hat costs 250, so the rows are the exact price, one coin short and nothing at all.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(249, false)]
    [InlineData(0, false)]
    public void A_purchase_needs_the_whole_price_and_a_refusal_changes_nothing(uint coins, bool bought)
    {
        rig.State.Coins = coins;
        var hat = rig.Hat(2);

        rig.Buy(hat);

        Assert.Equal(bought, hat.IsUnlocked);
        Assert.Equal(bought, rig.State.OwnedHatsIds.Contains(2));
        Assert.Equal(bought ? 0 : (int)coins, rig.Wallet.TotalCoins);
        // A purchase also puts the item on. Id 0 in the equipped field means that nothing is worn.
        Assert.Equal(bought ? 2u : 0u, rig.State.CurrentlyEquippedHatId);
        if (bought)
        {
            // Read from the state file with no time run in between, so the purchase itself must
            // have saved.
            Assert.Equal(0u, rig.Money.CoinsOnDisk);
            Assert.Same(hat, rig.Selected.Model);
            Assert.Empty(rig.Errors);
            return;
        }
        Assert.Null(rig.Selected.Model);
        Assert.Equal([$"Tried to purchase Top Hat at 250 coins but have only {coins}"], rig.Errors);
        Assert.Equal(["Tried to purchase Top Hat at 250 coins without enough coins"], rig.Money.ErrorEvents());
    }

    [Fact]
    public void A_purchase_announces_the_item_then_the_selection_and_moves_the_badge_mark_to_the_new_balance()
    {
        rig.State.Coins = 400;
        var journal = new List<string>();
        // Every delivery leaves the message name and then the mark at that moment, so one list
        // proves both the order and when the mark moves. It is 0 for the first two messages and
        // 400 - 250 = 150 by the third.
        var probe = new HubProbe("hub", journal) { Reaction = _ => journal.Add("mark " + rig.Wallet.CoinsWhenOpenedShop) };
        GlobalMessagesHub.Instance.Subscribe<ItemEquippedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<ItemPurchasedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<SelectedItemUpdatedMessage>(probe);

        rig.Buy(rig.Hat(2));

        Assert.Equal(["hub:ItemEquippedMessage", "mark 0", "hub:ItemPurchasedMessage", "mark 0", "hub:SelectedItemUpdatedMessage", "mark 150"], journal);
    }

    [Fact]
    public void The_badge_counts_from_the_balance_after_a_purchase()
    {
        rig.State.Coins = 350;
        var badge = new DrawIfHasAvailableShopItem { currencyController = rig.Wallet, allHatsModel = rig.Hats, allSkinsModel = rig.Skins, allAccessoriesModel = rig.Accessories };
        Assert.True(badge.ShouldDraw(null));

        rig.Buy(rig.Hat(2));

        // 100 coins are left: the beanie and the stripes cost that, not more than the mark, so nothing is new.
        Assert.Equal(100, rig.Wallet.TotalCoins);
        Assert.False(badge.ShouldDraw(null));
        // With 101 coins the mark stays at 100, and an item priced at 100 is not above it.
        rig.Wallet.EarnCoins(1, ItemType.Race, "1");
        Assert.False(badge.ShouldDraw(null));
        // An item is new when its price is above the mark and within the balance: 99 < 100 <= 101
        // holds for the beanie and the stripes.
        rig.Wallet.CoinsWhenOpenedShop = 99;
        Assert.True(badge.ShouldDraw(null));
    }

    [Theory]
    [InlineData("owned", "Beanie (id 1) is already owned; nothing is added")]
    [InlineData("unknown", "no item has the id 9; nothing is added")]
    public void Buying_or_unlocking_an_owned_or_unknown_id_changes_nothing_and_says_why(string which, string reason)
    {
        // Buying the beanie leaves 400, enough for either item under test, so a refusal below
        // cannot come from a lack of coins.
        rig.State.Coins = 500;
        rig.Buy(rig.Hat(1));
        // The ghost carries the hats' catalogue, so it is handled as a hat, but its id 9 is not in
        // there.
        var item = which == "owned" ? rig.Hat(1) : new HatModel { itemId = 9, displayName = "Ghost", coinsPrice = 10, catalogueModel = rig.Hats.catalogueModel };
        // A copy, because comparing the list with itself would hide an addition made in place.
        var owned = rig.State.OwnedHatsIds.ToArray();

        rig.Buy(item);
        rig.WatchVideoFor(item);

        Assert.Equal(400, rig.Wallet.TotalCoins);
        Assert.Equal(owned, rig.State.OwnedHatsIds);
        Assert.Empty(GameState.HatsRvsWatched);
        // Two warnings are expected: one for the purchase and one for the video.
        Assert.Equal(2, rig.Warnings.Count(line => line.EndsWith("AllHatsModel: " + reason, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_three_video_item_counts_down_then_unlocks_wears_and_selects_on_the_third()
    {
        var crown = rig.Hat(3);

        rig.WatchVideoFor(crown);
        rig.WatchVideoFor(crown);
        Assert.False(crown.IsUnlocked);
        Assert.Equal(2, crown.ItemRvsWatched);
        rig.WatchVideoFor(crown);

        // The number in the text is what remains, 3 - 1 = 2 and then 3 - 2 = 1. The third video
        // unlocks the hat and adds no line.
        Assert.Equal(["Tried to unlock Crown, watch 2 to unlock the item", "Tried to unlock Crown, watch 1 to unlock the item"], rig.Errors);
        Assert.True(crown.IsUnlocked);
        Assert.Equal([3u], rig.State.OwnedHatsIds);
        Assert.Equal(3u, rig.State.CurrentlyEquippedHatId);
        Assert.Same(crown, rig.Selected.Model);
    }

    [Fact]
    public void A_failed_video_only_says_so()
    {
        // The failure message names no item, so no count can go up; the crown's stays at 0.
        GlobalMessagesHub.Instance.Dispatch(ShopItemUnlockRewardFailedMessage.Instance);

        Assert.Equal(["Failed to play rewarded video to unlock RV item"], rig.Errors);
        Assert.Equal(0, rig.Hat(3).ItemRvsWatched);
    }

    [Fact]
    public void One_item_of_a_kind_is_worn_another_replaces_it_and_wearing_the_worn_one_again_takes_it_off()
    {
        // The three purchases cost 100 + 100 + 250 = 450, so none is refused for coins.
        rig.State.Coins = 1000;
        var journal = new List<string>();
        var probe = new HubProbe("hub", journal);
        GlobalMessagesHub.Instance.Subscribe<ItemEquippedMessage>(probe);
        GlobalMessagesHub.Instance.Subscribe<ItemUnequippedMessage>(probe);
        rig.Buy(rig.Hat(1));
        rig.Buy(rig.Skin(1));

        rig.Buy(rig.Hat(2));
        Assert.Equal((2u, 1u), (rig.State.CurrentlyEquippedHatId, rig.State.CurrentlyEquippedSkinId));
        Assert.Same(rig.Hat(2), rig.Hats.CurrentlyEquippedItem);

        // Equip works as a switch: on the worn item it takes it off, and the call further down
        // puts it on again.
        rig.Hat(2).Equip();
        Assert.Equal(0u, rig.State.CurrentlyEquippedHatId);
        Assert.Null(rig.Hats.CurrentlyEquippedItem);
        Assert.Same(rig.Skin(1), rig.Skins.CurrentlyEquippedItem);
        // Three purchases give three equipped messages. Replacing hat 1 with hat 2 sends no
        // unequipped message; the one at the end comes from taking hat 2 off.
        Assert.Equal(["hub:ItemEquippedMessage", "hub:ItemEquippedMessage", "hub:ItemEquippedMessage", "hub:ItemUnequippedMessage"], journal);

        rig.Hat(2).Equip();
        Assert.Same(rig.Hat(2), rig.Hats.CurrentlyEquippedItem);
    }

    /// <summary>
    /// Repeated ids would mislead a count of list entries. In the first row two entries look like
    /// both skins, yet Dots is unowned; in the second, six entries against three hats would give 3
    /// - 6 = -3 locked. The last row owns everything, so the gift is null.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1, 2, 3 }, new uint[] { 1, 1 }, "Dots")]
    [InlineData(new uint[] { 1, 1, 2, 2, 3, 3 }, new uint[] { 2 }, "Stripes")]
    [InlineData(new uint[] { 1, 2, 3 }, new uint[] { 1, 2 }, null)]
    public void The_gift_draws_only_unowned_hats_and_skins_whatever_the_owned_lists_repeat(uint[] hats, uint[] skins, string? gift)
    {
        rig.State.OwnedHatsIds = [.. hats];
        rig.State.OwnedSkinsIds = [.. skins];
        // The rig initialised the collections before the owned lists were replaced, so they must
        // take up the record again.
        foreach (var collection in rig.Collections) collection.Initialize();

        // The draw is random, so it is repeated; with one candidate left, all twenty must agree.
        for (var draw = 0; draw < 20; draw++) Assert.Equal(gift, rig.Shop.GetRandomLockedItem(new FloatRange(0.2f, 1))?.Name);
        Assert.DoesNotContain(rig.Errors, line => line.Contains("RandBool", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gift_picks_hats_in_proportion_to_the_locked_hats_and_cheaper_ones_first()
    {
        var names = new List<string?>();
        // Drawing does not unlock the item, so all 400 draws choose from the same locked items.
        for (var draw = 0; draw < 400; draw++) names.Add(rig.Shop.GetRandomLockedItem(new FloatRange(0.1f, 1))?.Name);

        // Two hats and one skin are locked for coins, so about two draws in three give a hat, the beanie most.
        var hats = names.Count(name => name is "Beanie" or "Top Hat");
        // Two thirds of 400 is about 267. The bounds lie more than four standard deviations (about
        // 9 each) away, so chance alone hardly ever fails this.
        Assert.InRange(hats, 220, 310);
        Assert.True(names.Count(name => name == "Beanie") > names.Count(name => name == "Top Hat"));
        Assert.DoesNotContain("Crown", names);
    }

    /// <summary>
    /// The skin row has the same id 1 as the cell's hat and must still not match, since its
    /// catalogue differs. With no selection nothing matches.
    /// </summary>
    [Theory]
    [InlineData("hat", 1, true)]
    [InlineData("hat", 2, false)]
    [InlineData("skin", 1, false)]
    [InlineData("none", 1, false)]
    public void A_cell_is_selected_only_for_the_same_id_in_the_same_catalogue(string selection, int cellHat, bool selected)
    {
        rig.Selected.Model = selection switch { "hat" => rig.Hat(1), "skin" => rig.Skin(1), _ => null };
        var condition = new Modules.Collection.UI.DrawIfItemSelected { itemModel = rig.Hat(cellHat), selectedItem = rig.Selected };

        Assert.Equal(selected, condition.ShouldDraw(null));
    }

    /// <summary>
    /// In these rows the answer is true where the arena plus one is below the arenas reached: 1 + 1
    /// &lt; 3 and 3 + 1 &lt; 5, but not 0 + 1 &lt; 1. The last row holds although the current arena
    /// is back at 0.
    /// </summary>
    [Theory]
    // arenas reached, current arena, furthest arena, the reward's arena (-1 the onboarding arena's)
    [InlineData(0u, 0u, 0u, -1, false)]
    [InlineData(1u, 0u, 0u, -1, true)]
    [InlineData(1u, 0u, 0u, 0, false)]
    [InlineData(3u, 2u, 2u, 1, true)]
    [InlineData(3u, 2u, 2u, 3, false)]
    [InlineData(5u, 0u, 3u, 3, true)]
    public void An_arena_reward_is_a_video_item_once_its_arena_is_passed(uint reached, uint current, uint furthest, int arena, bool videoItem)
    {
        // Hat 2 is priced in coins and not marked as a video item, so a true answer can come from
        // its arena alone.
        var reward = rig.Hat(2);
        reward.allArenasModel = new AllArenasModel { onboardingArena = new ArenaModel(), arenas = [new ArenaModel(), new ArenaModel(), new ArenaModel(), new ArenaModel()] };
        (reward.IsArenaItem, reward.ArenaIndex) = (true, arena);
        (rig.State.ArenasReachedIndex, rig.State.CurrentArenaIndex, rig.State.MaxArenaIndex) = (reached, current, furthest);

        Assert.Equal(videoItem, reward.IsRvItem);
        // Hat 1 has no arena mark, so the same progress must leave it a coin item.
        Assert.False(rig.Hat(1).IsRvItem);
    }
}

/// <summary>What the shop saves, read back by the next start from the real files.</summary>
public sealed class ShopRestartTests
{
    [Fact]
    public void Owned_and_worn_items_and_the_videos_watched_survive_a_restart()
    {
        // Declared first and so disposed last; both rigs borrow it, and neither disposes a disk it
        // was given.
        using var disk = new StateDisk(PhysicalStateFileSystem.Instance);
        using (var first = new ShopRig(disk))
        {
            // Spent to the last coin: 300 - 250 - 50 = 0.
            first.State.Coins = 300;
            first.Buy(first.Hat(2));
            first.Buy(first.Accessory(1));
            // One video of three leaves the crown locked with a count to restore, while two of two
            // unlock and wear the Dots skin.
            first.WatchVideoFor(first.Hat(3));
            first.WatchVideoFor(first.Skin(2));
            first.WatchVideoFor(first.Skin(2));
            // Saves come at most once a second: the last one is written a second after the one before.
            first.Money.RunFor(1.5);
        }

        using var next = new ShopRig(disk);

        Assert.Equal([2u], next.State.OwnedHatsIds);
        Assert.Equal([2u], next.State.OwnedSkinsIds);
        Assert.Equal([1u], next.State.OwnedAccessoriesIds);
        // Compared with the second rig's own objects: the saved id has to be resolved to an item
        // of the newly built catalogue.
        Assert.Same(next.Hat(2), next.Hats.CurrentlyEquippedItem);
        Assert.Same(next.Skin(2), next.Skins.CurrentlyEquippedItem);
        Assert.Same(next.Accessory(1), next.Accessories.CurrentlyEquippedItem);
        Assert.True(next.Hat(2).IsUnlocked);
        Assert.False(next.Hat(1).IsUnlocked);
        Assert.Equal(1, next.Hat(3).ItemRvsWatched);
        Assert.Equal(0, next.Wallet.TotalCoins);
    }
}
