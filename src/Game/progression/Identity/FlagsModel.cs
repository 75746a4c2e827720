using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>The country flags, so far only the lookup the race uses for the player's flag.</summary>
public sealed class FlagsModel : ScriptableModel
{
    [Required] public string defaultCountry = "";
    public Flag[] flagsCollection = [];

    private Dictionary<string, Sprite?>? flagsByCountry;

    public string DefaultCountryCode => defaultCountry;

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

    /// <summary>The flag of the code; an empty or unknown code shows the default country's flag.</summary>
    public Sprite? GetFlag(string? countryCode)
    {
        var flags = FlagsByCountry;
        var code = string.IsNullOrEmpty(countryCode) || !flags.ContainsKey(countryCode) ? defaultCountry : countryCode;
        return flags.GetValueOrDefault(code);
    }

    [Serializable]
    public sealed class Flag
    {
        [Required] public string countryCode = "";
        [Required] public Sprite? flag;
    }
}
