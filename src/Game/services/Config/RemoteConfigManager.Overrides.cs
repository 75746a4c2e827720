using System.Globalization;
using Kelto.Utils;

namespace Kelto.Config;

// The country's values, then the chosen test's, merged into the document in place. A part that cannot be applied is
// skipped with a warning; the document keeps what it had.
public sealed partial class RemoteConfigManager
{
    /// <summary>
    /// Merges the overrides into <paramref name="orig"/>: objects on both sides merge key by key, an object never replaces
    /// a plain value, any other value replaces or adds. Walked with a stack of its own, so a document of any depth merges.
    /// </summary>
    public static void OverwriteConfig(Dictionary<string, object?> orig, Dictionary<string, object?> overrides)
    {
        var pending = new Stack<(Dictionary<string, object?> Into, KeyValuePair<string, object?>[] Entries, int Next)>();
        pending.Push((orig, [.. overrides], 0));
        while (pending.TryPop(out var level))
        {
            var (into, entries, next) = level;
            for (; next < entries.Length; next++)
            {
                var (key, value) = entries[next];
                if (!into.TryGetValue(key, out var old))
                {
                    DebugLog.Log("Setting " + key + " = " + Text(value));
                    into[key] = value;
                    continue;
                }
                if (old is Dictionary<string, object?> oldObject && value is Dictionary<string, object?> newObject)
                {
                    DebugLog.Log(LogTag.Web, "Overriding dictionary " + key);
                    // The rest of this level waits below the nested one, which goes first.
                    pending.Push((into, entries, next + 1));
                    pending.Push((oldObject, [.. newObject], 0));
                    break;
                }
                if (value is Dictionary<string, object?>) continue;
                DebugLog.Log("Overriding " + key + " = " + Text(old) + " -> " + Text(value));
                into[key] = value;
            }
        }
    }

    private static void ApplyOverrides(Dictionary<string, object?> config)
    {
        ApplyCountryParameters(config);
        ApplyTestParameters(config);
    }

    private static void ApplyCountryParameters(Dictionary<string, object?> config)
    {
        DebugLog.Log(LogTag.Web, "ApplyCountryParameters");
        try
        {
            if (config.TryGetValue(LocaleUtils.CountryCode, out var country)) OverwriteConfig(config, (Dictionary<string, object?>)country!);
        }
        catch (Exception e)
        {
            DebugLog.LogWarning("The country's values of the remote config were not applied: " + e.Message);
        }
    }

    private static void ApplyTestParameters(Dictionary<string, object?> config)
    {
        var testId = State.TestId;
        DebugLog.Log(LogTag.Web, "ApplyTestParameters Test ID: " + testId);
        if (string.IsNullOrEmpty(testId) || !config.TryGetValue(A_B_TESTS_LIST_KEY, out var tests)) return;
        try
        {
            foreach (var entry in (List<object?>)tests!)
            {
                if (!IsTest(entry, A_B_TEST_PARAMS_KEY, out var test) || JsonUtils.GetString(test, A_B_TEST_ID_KEY) != testId) continue;
                OverwriteConfig(config, (Dictionary<string, object?>)test[A_B_TEST_PARAMS_KEY]!);
                return;
            }
        }
        catch (Exception e)
        {
            DebugLog.LogWarning("The values of test " + testId + " of the remote config were not applied: " + e.Message);
        }
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
