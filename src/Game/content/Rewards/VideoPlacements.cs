namespace Sprintfield.Game.Content;

/// <summary>The ad placements the game's rewarded videos are asked for at.</summary>
public static class VideoPlacements
{
    public const string WinMultiplier = "WinMultiplier";
    public const string MysteryGift = "MysteryGift";
    public const string StoreCoins = "StoreCoins";

    /// <summary>Every one, the shop items' last.</summary>
    public static readonly string[] All = [WinMultiplier, MysteryGift, StoreCoins, ShopItemsPanel.VideoPlacement];
}
