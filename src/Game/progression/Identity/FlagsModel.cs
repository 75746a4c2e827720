using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// The country flags by code, which the race reads for every runner and the flag picker lists. As a sprite model its
/// one picture is the player's flag.
/// </summary>
public sealed class FlagsModel : ScriptableModel, IFlagModel
{
    public enum SpriteValues
    {
        Flag = 0,
    }

    [Required] public PlayerAccountModel? playerAccountModel;
    [Required] public string defaultCountry = "";
    public Flag[] flagsCollection = [];

    private Dictionary<string, Sprite?>? flagsByCountry;
    private string? countryCode;

    public string DefaultCountryCode => defaultCountry;

    public Flag[] FlagsCollection => flagsCollection;

    /// <summary>Built on first use; a later entry for the same code replaces an earlier one.</summary>
    public Dictionary<string, Sprite?> FlagsByCountry
    {
        get
        {
            if (flagsByCountry is not null) return flagsByCountry;
            flagsByCountry = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
            foreach (var entry in flagsCollection) flagsByCountry[entry.countryCode] = entry.flag;
            return flagsByCountry;
        }
    }

    /// <summary>The code of the last player's flag read as a sprite.</summary>
    public string? CountryCode { get => countryCode; set => countryCode = value; }

    /// <summary>The flag of the code; an empty or unknown code shows the default country's flag.</summary>
    public Sprite? GetFlag(string? countryCode)
    {
        var flags = FlagsByCountry;
        if (!string.IsNullOrEmpty(countryCode) && flags.TryGetValue(countryCode, out var flag)) return flag;
        return flags.GetValueOrDefault(defaultCountry);
    }

    /// <summary>Index 0 is the player's saved country's flag; any other index has none.</summary>
    public Sprite? GetSprite(int index)
    {
        if (index != (int)SpriteValues.Flag) return null;
        countryCode = GameState.Instance?.CountryCode;
        return GetFlag(countryCode);
    }

    public HashSet<Type>? GetSpriteValuesEnum() => [typeof(SpriteValues)];

    [Serializable]
    public sealed class Flag
    {
        [Required] public string countryCode = "";
        [Required] public Sprite? flag;
    }
}
