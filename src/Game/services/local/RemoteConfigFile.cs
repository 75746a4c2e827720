/*
 * Loads a JSON object into a dictionary and answers typed reads from it. Load reports failure
 * through Error, which tells a missing file from an unreadable one and from which Loaded is
 * derived. The Get overloads, picked by the type of the caller's default, return that default
 * silently for an absent key; a value of the wrong type goes through Mismatch, which logs a
 * warning first.
 */
using Kelto;
using Kelto.Reporting;
using Kelto.Utils;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The remote values of the publisher stand-in: one flat JSON object in <c>remote-config.json</c>, key to bool,
/// number or text. Typed reads of a value of another type give the asked default and a warning.
/// </summary>
internal sealed class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    private readonly Dictionary<string, object?> values;

    private RemoteConfigFile(Dictionary<string, object?> values, PublisherSdkError error)
    {
        this.values = values;
        Error = error;
    }

    public PublisherSdkError Error { get; }
    public bool Loaded => Error == PublisherSdkError.None;

    /// <summary>
    /// One shared instance that counts as not loaded; sharing it works only while its values are
    /// never changed after construction.
    /// </summary>
    public static RemoteConfigFile Empty { get; } = new([], PublisherSdkError.RemoteConfigMissing);

    /// <summary>Never throws: a missing or broken file is a failed load with no values, and one log line saying why.</summary>
    public static RemoteConfigFile Load(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            DebugLog.LogWarning("Remote config not found at " + (path ?? "(no data folder)") + ": the settings load fails and every remote value keeps its default");
            return Empty;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("Remote config at " + path + " is unreadable (" + e.Message + "): the settings load fails and every remote value keeps its default");
            return new([], PublisherSdkError.RemoteConfigUnreadable);
        }
        if (JsonUtils.DictionaryFromJson(text) is not { } parsed)
        {
            DebugLog.LogError("Remote config at " + path + " is unreadable, not one valid JSON object: the settings load fails and every remote value keeps its default");
            return new([], PublisherSdkError.RemoteConfigUnreadable);
        }
        return new(parsed, PublisherSdkError.None);
    }

    /// <summary>
    /// True for a null or wrongly typed value as well, so a key can be present while Get still
    /// returns the default.
    /// </summary>
    public bool Has(string key) => values.ContainsKey(key);

    public bool Get(string key, bool defaultValue) => values.TryGetValue(key, out var value)
        ? value is bool flag ? flag : Mismatch(key, value, "bool", defaultValue)
        : defaultValue;

    /// <summary>
    /// Whole numbers are matched as long, and the range check keeps the cast from wrapping:
    /// 3000000000 would turn into -1294967296, but gives the default instead. A double is a
    /// mismatch even without a fraction.
    /// </summary>
    public int Get(string key, int defaultValue) => values.TryGetValue(key, out var value)
        ? value switch
        {
            long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
            long => Mismatch(key, "a whole number outside the int range", defaultValue),
            _ => Mismatch(key, value, "int", defaultValue),
        }
        : defaultValue;

    /// <summary>
    /// Takes whole numbers too, so 2 in the file reads as 2.0 without a warning.
    /// </summary>
    public float Get(string key, float defaultValue) => values.TryGetValue(key, out var value)
        ? value switch
        {
            long whole => whole,
            double number => (float)number,
            _ => Mismatch(key, value, "float", defaultValue),
        }
        : defaultValue;

    public string Get(string key, string defaultValue) => values.TryGetValue(key, out var value)
        ? value is string text ? text : Mismatch(key, value, "text", defaultValue)
        : defaultValue;

    /// <summary>
    /// With speed holding true, read as an int with default 3, the log says: Remote value 'speed'
    /// is a bool, not int: using the default 3.
    /// </summary>
    private static T Mismatch<T>(string key, object? value, string asked, T defaultValue) =>
        Mismatch(key, Describe(value) + ", not " + asked, defaultValue);

    private static T Mismatch<T>(string key, string found, T defaultValue)
    {
        DebugLog.LogWarning("Remote value '" + key + "' is " + found + ": using the default " + JsonText(defaultValue));
        return defaultValue;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        bool => "a bool",
        long => "a whole number",
        double => "a number with a fraction",
        string => "text",
        List<object?> => "an array",
        _ => "an object",
    };

    /// <summary>
    /// Invariant formatting keeps 0.5 from being logged as 0,5 under some cultures; bool has its
    /// own case because it is not IFormattable and would print as True.
    /// </summary>
    private static string JsonText<T>(T value) => value switch
    {
        string text => "\"" + text + "\"",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };
}
