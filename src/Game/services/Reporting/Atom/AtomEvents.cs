using Kelto.Utils;

namespace Kelto.Reporting;

/// <summary>
/// The studio's own event sink, idle in this game: nothing is sent, and of its operations only
/// <see cref="GetDataObject"/> has a caller. Its events would queue in <see cref="eventsQueue"/>, which can be kept
/// in a file across runs.
/// </summary>
public sealed class AtomEvents
{
    public const int ERROR_DESCRIPTION_MAX_LENGTH = 254;
    public const int MAX_EVENTS_IN_QUEUE = 1000;
    public const int MAX_ATTEMPTS = 10;

    private const int PoolSize = 10;
    private const int PoolGrowth = 10;

    // The events of the whole process, waiting to be sent, oldest first.
    internal static readonly Queue<Dictionary<string, object?>> eventsQueue = new();

    private readonly ObjectPool<Dictionary<string, object?>> dataPool = new(PoolSize, PoolGrowth);

    /// <summary>The settings model is not kept: the sink reads nothing from it yet.</summary>
    public AtomEvents(BIModel? model)
    {
    }

    /// <summary>Where the queue is kept between runs: the app's private files folder.</summary>
    internal static string EventsCachePath => ResourceUtils.PersistentInternalDataPath + "/event.s";

    /// <summary>A cleared map from the pool; the pool grows when every map is lent.</summary>
    public Dictionary<string, object?> GetDataObject()
    {
        var data = dataPool.Borrow()!;
        data.Clear();
        return data;
    }

    /// <summary>Gives a map back, when it is one of the pool's.</summary>
    public void ReturnDataObject(Dictionary<string, object?> data) => dataPool.ReturnIfContains(data);

    public void Event(string name, Dictionary<string, object?>? data)
    {
        DebugLog.Log(LogTag.BI, "BI:Event " + name);
        if (data is not null) DebugLog.Log(LogTag.BI, data);
    }

    public void Error(Exception exception) { }

    public void Error(string error) { }

    public void Error(string suffix, Exception exception) { }

    public void Error(string suffix, string? error)
    {
        var hasError = !string.IsNullOrEmpty(error);
        DebugLog.LogError("BI:Error " + suffix + (hasError ? ": " + error : ""));
        if (!hasError) return;
        var data = GetDataObject();
        data[AtomString255.Error] = StringUtils.Clamp(BIController.SimplifyErrorMessage(error!), ERROR_DESCRIPTION_MAX_LENGTH);
    }

    /// <summary>Fails when the map holds the field with a value of none of the allowed types.</summary>
    public static void AssertFieldType(IReadOnlyDictionary<string, object?> data, string field, params Type[] allowedTypes)
    {
        if (!data.TryGetValue(field, out var value)) return;
        var type = value?.GetType();
        DebugLog.Assert(type is not null && allowedTypes.Contains(type), "Wrong type " + TypeName(type) + " for BI field " + field);
    }

    /// <summary>Fails when the map holds the field with a value that is neither text nor an enum value (taken by its name), or text longer than the limit.</summary>
    public static void AssertFieldStringType(IReadOnlyDictionary<string, object?> data, string field, int maxLength)
    {
        if (!data.TryGetValue(field, out var value)) return;
        var text = value switch
        {
            string s => s,
            Enum e => e.ToString(),
            _ => null,
        };
        DebugLog.Assert(text is not null, "Wrong type " + TypeName(value?.GetType()) + " for BI field " + field + ". Expected string");
        DebugLog.Assert(text!.Length <= maxLength, "BI string field '" + field + "' exceeded max length of " + maxLength + ". Got " + text.Length + ". Data: " + text);
    }

    /// <summary>Writes the waiting events, when there are any, as one JSON array in place of the cache file.</summary>
    public static void SaveEventsQueue()
    {
        if (eventsQueue.Count == 0) return;
        var path = EventsCachePath;
        try
        {
            DebugLog.Log(LogTag.BI, "Saving " + eventsQueue.Count + " events to " + path);
            var events = new List<object?>(eventsQueue.Count);
            foreach (var data in eventsQueue) events.Add(data);
            // Written beside it first, so a failed write leaves the previous file whole.
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonUtils.ToJson(events));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Failed to open file: " + e);
        }
    }

    /// <summary>Takes the events kept in the cache file, when there is one, as the queue; then deletes the file.</summary>
    public static void LoadEventsQueue()
    {
        var path = EventsCachePath;
        try
        {
            if (!File.Exists(path)) return;
            DebugLog.Log("Loading from " + path);
            if (JsonUtils.ArrayListFromJson(File.ReadAllText(path)) is { } events)
            {
                DebugLog.Log("Loaded " + events.Count + " events");
                eventsQueue.Clear();
                foreach (var item in events)
                {
                    if (item is Dictionary<string, object?> data) eventsQueue.Enqueue(data);
                }
            }
            File.Delete(path);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Failed to open file: " + e);
        }
    }

    public void Start() { }

    public void OnApplicationPause() { }

    public void OnApplicationResume() { }

    public void OnApplicationQuit() { }

    internal static void ResetForTests() => eventsQueue.Clear();

    private static string TypeName(Type? type) => type?.Name ?? "null";
}
