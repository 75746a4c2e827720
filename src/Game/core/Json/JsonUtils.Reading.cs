using System.Globalization;
using System.Numerics;

namespace Kelto.Utils;

// Typed reads that tolerate a missing key; a present null gives the default too.
public static partial class JsonUtils
{
    public static string? GetString(Dictionary<string, object?> dic, string key, string? defaultValue = null) =>
        dic.TryGetValue(key, out var value) && value is not null ? Text(value) : defaultValue;

    public static long GetLong(Dictionary<string, object?> dict, string key, long defaultValue = 0)
    {
        if (!dict.TryGetValue(key, out var value) || value is null) return defaultValue;
        if (value is long whole) return whole;
        return long.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultValue;
    }

    public static int GetIntFromJson(Dictionary<string, object?> dict, string key, int defaultValue = 0) =>
        unchecked((int)GetLong(dict, key, defaultValue));

    public static uint GetUintFromJson(Dictionary<string, object?> dict, string key, uint defaultValue = 0) =>
        unchecked((uint)GetLong(dict, key, defaultValue));

    public static float GetFloatFromJson(Dictionary<string, object?> dict, string key, float defaultValue = 0f) =>
        dict.TryGetValue(key, out var value) && value is not null ? CastFloatFromJson(value, defaultValue) : defaultValue;

    public static float CastFloatFromJson(object? obj, float defaultValue) => obj switch
    {
        double number => (float)number,
        long whole => whole,
        float single => single,
        _ => float.TryParse(Text(obj), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : defaultValue,
    };

    public static bool GetBool(Dictionary<string, object?> dic, string key, bool defaultValue = false) =>
        dic.TryGetValue(key, out var value) && bool.TryParse(Text(value), out var parsed) ? parsed : defaultValue;

    public static T? Get<T>(Dictionary<string, object?> dict, string key, T? defaultValue = default) =>
        dict.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    public static Dictionary<string, object?>? GetDictionary(Dictionary<string, object?> dic, string key) =>
        dic.TryGetValue(key, out var value) ? value as Dictionary<string, object?> : null;

    /// <summary>Walks nested objects by key; a step may hold its object as JSON text in a string.</summary>
    public static Dictionary<string, object?>? GetDictionaryAtPath(Dictionary<string, object?> dic, params string[] keys)
    {
        Dictionary<string, object?>? current = dic;
        foreach (var key in keys)
        {
            if (!current.TryGetValue(key, out var value)) return null;
            current = value is string text ? DictionaryFromJson(text) : value as Dictionary<string, object?>;
            if (current is null) return null;
        }
        return current;
    }

    public static List<object?>? GetList(Dictionary<string, object?> dic, string key) =>
        dic.TryGetValue(key, out var value) ? value as List<object?> : null;

    /// <summary>Never null: an empty list when the key is missing or not an array.</summary>
    public static List<string?> GetStringList(Dictionary<string, object?> dic, string key) =>
        GetList(dic, key)?.ConvertAll(Text) ?? [];

    /// <summary>The key must hold an array.</summary>
    public static float[] GetFloatArray(Dictionary<string, object?> dic, string key) =>
        RequireList(dic, key).Select(static item => CastFloatFromJson(item, 0f)).ToArray();

    /// <summary>The key must hold an array of whole numbers.</summary>
    public static int[] GetIntArray(Dictionary<string, object?> dic, string key) =>
        RequireList(dic, key).Select(static item => item is long whole ? (int)whole : throw new InvalidCastException($"Expected a whole number, got {item}.")).ToArray();

    public static Vector2 GetVector2(Dictionary<string, object?> dic, string key) => GetVector2(dic, key, Vector2.Zero);

    public static Vector2 GetVector2(Dictionary<string, object?> dic, string key, Vector2 defaultValue) =>
        dic.ContainsKey(key) ? UnsafeGetVector2(dic, key) : defaultValue;

    /// <summary>The key must hold an object; its "x" and "y" default to 0.</summary>
    public static Vector2 UnsafeGetVector2(Dictionary<string, object?> dic, string key)
    {
        var vector = GetDictionary(dic, key) ?? throw new InvalidCastException($"'{key}' does not hold an object.");
        return new Vector2(GetFloatFromJson(vector, "x"), GetFloatFromJson(vector, "y"));
    }

    /// <summary>The named value, ignoring case (an unknown name throws); the value −1 when the key is missing.</summary>
    public static T GetEnum<T>(Dictionary<string, object?> dic, string key)
        where T : struct, Enum =>
        dic.TryGetValue(key, out var value) ? EnumUtils.ParseEnum<T>(Text(value), ignoreCase: true) : (T)Enum.ToObject(typeof(T), -1);

    public static T GetEnumFromInt<T>(Dictionary<string, object?> dic, string key)
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), GetIntFromJson(dic, key, 0));

    /// <summary>Null when the key is missing or not an array; the items must be names of the enum.</summary>
    public static List<T>? GetEnumList<T>(Dictionary<string, object?> dic, string key)
        where T : struct, Enum =>
        GetList(dic, key)?.ConvertAll(static item => EnumUtils.ParseEnum<T>((string)item!, ignoreCase: true));

    /// <summary>The first key, in enumeration order, whose value equals the given one; the default when none.</summary>
    public static K? GetKey<K, V>(Dictionary<K, V> dict, V value)
        where K : notnull
    {
        foreach (var (key, candidate) in dict)
        {
            if (EqualityComparer<V>.Default.Equals(candidate, value)) return key;
        }
        return default;
    }

    private static List<object?> RequireList(Dictionary<string, object?> dic, string key) =>
        GetList(dic, key) ?? throw new InvalidCastException($"'{key}' does not hold an array.");
}
