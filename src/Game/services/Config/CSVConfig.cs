using System.Globalization;

namespace Kelto.Config;

/// <summary>
/// Texts by attribute, read from a table, with typed reads. An attribute is a text or an enum value by its name. An
/// absent or empty value reads as null, or as the default given; so does one that does not parse, with a log line.
/// Whole numbers are decimal digits with optional thousands separators ("1,250"), no sign or blanks; decimals may end
/// in "%", which divides them by 100; booleans are "true" or "false". Numbers are read in the invariant form.
/// </summary>
public sealed class CSVConfig
{
    public Dictionary<string, string> config;

    public CSVConfig()
        : this(new Dictionary<string, string>())
    {
    }

    public CSVConfig(Dictionary<string, string> config) => this.config = config;

    /// <summary>A new configuration without entries.</summary>
    public static CSVConfig Empty => new();

    public void SetValue(string attribute, string value) => config[attribute] = value;

    public bool ContainsKey(string key) => config.ContainsKey(key);

    public bool ContainsKey<T>(T key) where T : struct, Enum => ContainsKey(key.ToString());

    public void Clear() => config.Clear();

    public string? GetStringOrNull(string attribute) => config.TryGetValue(attribute, out var value) && !string.IsNullOrEmpty(value) ? value : null;

    public string? GetStringOrNull<T>(T attribute) where T : struct, Enum => GetStringOrNull(attribute.ToString());

    public string GetString(string attribute, string defaultValue) => GetStringOrNull(attribute) ?? defaultValue;

    public string GetString<T>(T attribute, string defaultValue) where T : struct, Enum => GetString(attribute.ToString(), defaultValue);

    public int? GetIntOrNull(string attribute) =>
        Parse(attribute, static value => int.Parse(value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), "attribute '" + attribute + "'");

    public int? GetIntOrNull<T>(T attribute) where T : struct, Enum => GetIntOrNull(attribute.ToString());

    public int GetInt(string attribute, int defaultValue) => GetIntOrNull(attribute) ?? defaultValue;

    public int GetInt<T>(T attribute, int defaultValue) where T : struct, Enum => GetInt(attribute.ToString(), defaultValue);

    public float? GetFloatOrNull(string attribute) => Parse(attribute, ParseDecimal, attribute);

    public float? GetFloatOrNull<T>(T attribute) where T : struct, Enum => GetFloatOrNull(attribute.ToString());

    public float GetFloat(string attribute, float defaultValue) => GetFloatOrNull(attribute) ?? defaultValue;

    public float GetFloat<T>(T attribute, float defaultValue) where T : struct, Enum => GetFloat(attribute.ToString(), defaultValue);

    public bool? GetBoolOrNull(string attribute) => Parse(attribute, bool.Parse, attribute);

    public bool? GetBoolOrNull<T>(T attribute) where T : struct, Enum => GetBoolOrNull(attribute.ToString());

    public bool GetBool(string attribute, bool defaultValue) => GetBoolOrNull(attribute) ?? defaultValue;

    public bool GetBool<T>(T attribute, bool defaultValue) where T : struct, Enum => GetBool(attribute.ToString(), defaultValue);

    private static float ParseDecimal(string value)
    {
        var percent = value.EndsWith('%');
        var number = float.Parse(percent ? value[..^1] : value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        return percent ? number / 100 : number;
    }

    /// <summary>Null when absent, empty or unparsable; the last with a line naming the value and what it was for.</summary>
    private T? Parse<T>(string attribute, Func<string, T> parse, string what)
        where T : struct
    {
        if (GetStringOrNull(attribute) is not { } value) return null;
        try
        {
            return parse(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            DebugLog.Log("Could not parse value " + value + " for " + what + ". " + e.Message);
            return null;
        }
    }
}
