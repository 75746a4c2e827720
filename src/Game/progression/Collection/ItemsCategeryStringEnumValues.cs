namespace Modules.Collection;

/// <summary>The string indexes of a category: how many of its items are unlocked, and how many it has.</summary>
public enum ItemsCategeryStringEnumValues
{
    Unlocked = 0,
    Count = 1,
}
