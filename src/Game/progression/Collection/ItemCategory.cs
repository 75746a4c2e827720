namespace Modules.Collection;

/// <summary>How the items of a category are unlocked: with coins, by rewarded videos, or as arena rewards.</summary>
public enum ItemCategory
{
    Coins = 0,
    RV = 1,
    Boss = 2,
}
