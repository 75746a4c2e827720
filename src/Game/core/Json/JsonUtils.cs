using System.Globalization;
using System.Text;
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
    // The reader's own limit of 64 levels would turn deeper valid JSON into null.
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = int.MaxValue };
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(json);
        }
        catch (EncoderFallbackException)
        {
            return null; // half of a surrogate pair in the text itself
        }
        try
        {
            return ReadTree(utf8);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null; // a string escapes half of a surrogate pair, so it has no text
        }
    }

    // One pass of the reader with an explicit stack of the open containers, so any depth parses without recursion.
    private static object? ReadTree(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        var open = new Stack<object>();
        string? propertyName = null;
        object? root = null;
        while (reader.Read())
        {
            object? value;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    propertyName = reader.GetString();
                    continue;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    open.Pop();
                    continue;
                case JsonTokenType.StartObject:
                    value = new Dictionary<string, object?>();
                    break;
                case JsonTokenType.StartArray:
                    value = new List<object?>();
                    break;
                case JsonTokenType.Number:
                    // Boxed apart: a conditional of long and double would widen every whole number to double.
                    value = reader.TryGetInt64(out var whole) ? (object)whole : reader.GetDouble();
                    break;
                case JsonTokenType.String:
                    value = reader.GetString();
                    break;
                case JsonTokenType.True:
                    value = true;
                    break;
                case JsonTokenType.False:
                    value = false;
                    break;
                default:
                    value = null;
                    break;
            }
            if (open.Count == 0) root = value;
            else if (open.Peek() is Dictionary<string, object?> map) map[propertyName!] = value;
            else ((List<object?>)open.Peek()).Add(value);
            if (value is Dictionary<string, object?> or List<object?>) open.Push(value);
        }
        return root;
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
