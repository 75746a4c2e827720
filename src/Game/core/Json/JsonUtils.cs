using System.Globalization;
using System.Text.Json;

namespace Kelto.Utils;

/// <summary>
/// JSON text to and from a plain tree: objects are <c>Dictionary&lt;string, object?&gt;</c>, arrays
/// <c>List&lt;object?&gt;</c>, whole numbers <see cref="long"/>, other numbers <see cref="double"/>, then strings,
/// bools and null. Number text is always read and written in the invariant culture, so a device that writes
/// decimals with a comma still reads "2.5" as 2.5.
/// </summary>
public static partial class JsonUtils
{
    /// <summary>The parsed value when it is an object; null otherwise, also for text that is not JSON.</summary>
    public static Dictionary<string, object?>? DictionaryFromJson(string? json) => Parse(json) as Dictionary<string, object?>;

    /// <summary>The parsed value when it is an array; null otherwise, also for text that is not JSON.</summary>
    public static List<object?>? ArrayListFromJson(string? json) => Parse(json) as List<object?>;

    /// <summary>The object in the packaged text resource at the path, or null when there is none.</summary>
    public static Dictionary<string, object?>? LoadJsonConfig(string path) => DictionaryFromJson(ResourceUtils.ReadTextFromFile(path));

    public static string ToJson(IDictionary<string, object?> dictionary) => Write(dictionary);

    public static string ToJson(IDictionary<string, string> dictionary) => Write(dictionary);

    public static string ToJson(List<object?> list) => Write(list);

    public static string ToJson(string[] array) => Write(new List<object?>(array));

    public static string ToJson<T>(List<T> array) => Write(array.ConvertAll(static item => (object?)item));

    internal static object? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            return ToTree(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? ToTree(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>();
                foreach (var property in element.EnumerateObject()) map[property.Name] = ToTree(property.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>(element.GetArrayLength());
                foreach (var item in element.EnumerateArray()) list.Add(ToTree(item));
                return list;
            case JsonValueKind.Number:
                // Boxed apart: a conditional of long and double would widen every whole number to double.
                return element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble();
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }

    private static string Write(object value) => JsonSerializer.Serialize(value);

    /// <summary>Numbers and bools in their culture-independent text form.</summary>
    private static string? Text(object? value) => value switch
    {
        null => null,
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
