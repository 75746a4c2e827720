using System.Globalization;
using Kelto.Utils;
using Sprintfield.Engine.Mathematics;

namespace Kelto.Config;

// The A/B tests of a document: a list under "test" of objects with an id, a chance and the values they change.
public sealed partial class RemoteConfigManager
{
    /// <summary>The id of every well-formed test, in order; what is wrong with the others is logged.</summary>
    public static List<string> GetAvailableTestIDs(Dictionary<string, object?> document)
    {
        var ids = new List<string>();
        try
        {
            if (!document.TryGetValue(A_B_TESTS_LIST_KEY, out var tests))
            {
                DebugLog.LogError("No tests configured");
                return ids;
            }
            foreach (var entry in (List<object?>)tests!)
            {
                if (!IsTest(entry, A_B_TEST_CHANCE_KEY, out var test))
                {
                    DebugLog.LogError("There is a test without a test ID or chance. Continuing...");
                    continue;
                }
                var id = JsonUtils.GetString(test, A_B_TEST_ID_KEY) ?? "";
                if (id.Length == 0) DebugLog.LogError("Test has empty test ID!");
                ids.Add(id);
            }
        }
        catch (Exception e)
        {
            DebugLog.LogError("Exception when trying to iterate tests! " + e.Message);
        }
        return ids;
    }

    /// <summary>
    /// Draws each test in order with its chance and takes the first drawn, from a seed made of the device id, so a device
    /// always lands in the same test; the global generator goes on afterwards as if nothing was drawn. Null when no test
    /// was drawn; empty when there are no tests or the draw failed.
    /// </summary>
    public static string? SelectTestID(Dictionary<string, object?> document)
    {
        try
        {
            var state = State;
            DebugLog.Assert(state.TestId is null, "Trying to set test ID when already in test " + state.TestId);
            if (!document.TryGetValue(A_B_TESTS_LIST_KEY, out var tests))
            {
                DebugLog.LogError("No tests configured");
                return "";
            }
            RandomUtils.OverrideSeed(NameHash.Of(state.Udid ?? ""));
            try
            {
                return Draw((List<object?>)tests!);
            }
            finally
            {
                RandomUtils.ResumeSeed();
            }
        }
        catch (Exception e)
        {
            DebugLog.LogError("Exception when trying to select test! " + e.Message);
            return "";
        }
    }

    private static string? Draw(List<object?> tests)
    {
        string? chosen = null;
        foreach (var entry in tests)
        {
            if (!IsTest(entry, A_B_TEST_CHANCE_KEY, out var test))
            {
                DebugLog.LogError("There is a test without a test ID or chance. Continuing...");
                continue;
            }
            var id = JsonUtils.GetString(test, A_B_TEST_ID_KEY) ?? "";
            var chance = JsonUtils.GetFloatFromJson(test, A_B_TEST_CHANCE_KEY, 0);
            var chanceText = chance.ToString(CultureInfo.InvariantCulture);
            if (!RandomUtils.RandBool(chance))
            {
                DebugLog.Log(LogTag.Web, "Test " + id + " with chance " + chanceText + " not chosen, moving on...");
                continue;
            }
            if (id.Length > 0)
            {
                DebugLog.Log(LogTag.Web, "Test ID selected: " + id);
                return id;
            }
            DebugLog.LogError("Test with chance " + chanceText + " chosen but has empty test ID!");
            chosen = "";
        }
        return chosen;
    }

    private static bool IsTest(object? entry, string otherKey, out Dictionary<string, object?> test)
    {
        test = entry as Dictionary<string, object?> ?? [];
        return entry is Dictionary<string, object?> && test.ContainsKey(A_B_TEST_ID_KEY) && test.ContainsKey(otherKey);
    }
}
