/*
 * Names the whole-number entries of an event's data map, so that writers and checks share one
 * spelling. AtomEvents.AssertFieldType compares exact runtime types: with only int allowed, a
 * boxed long 5 fails.
 */
namespace Kelto.Reporting;

/// <summary>Keys of the event sink's int fields.</summary>
public static class AtomInt
{
    public const string Coins = "coins";
    public const string Damage = "damage";
    public const string Difficulty = "difficulty";
    public const string Duration = "duration";
    public const string Energy = "energy";
    public const string FBmaxAge = "FBmaxAge";
    public const string FBminAge = "FBminAge";
    public const string Gems = "gems";
    /// <summary>
    /// The map key is the value, not the constant's name: lower-case here, while FBmaxAge keeps its
    /// capitals.
    /// </summary>
    public const string HP = "hp";
    public const string Index = "index";
    public const string LastLevel = "lastLevel";
    public const string Level = "level";
    public const string Mana = "mana";
    public const string Needed = "needed";
    public const string Position = "position";
    public const string Score = "score";
    public const string Size = "size";
    public const string Time = "time";
    public const string TotalCoins = "totalCoins";
    public const string XP = "xp";
}
