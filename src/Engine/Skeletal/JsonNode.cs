/*
 * Wraps a JSON element together with the file name and the path that led to it, so readers can
 * walk a document and get exact fault messages. A caller parses the text, wraps the root element
 * with an empty place, then descends through Child, OptionalChild, Items or Properties, each of
 * which extends the path. The typed readers combine such a step with a check of the value's kind,
 * and a mismatch becomes a SkeletalDataException built by Fault.
 */
using System.Globalization;
using System.Text.Json;

namespace Sprintfield.Engine.Skeletal;

/// <summary>A value of a skeleton or atlas file with its place in it, so every fault found says where it is.</summary>
internal readonly struct JsonNode(string file, string place, JsonElement element)
{
    public string File { get; } = file;
    public string Place { get; } = place;
    /// <summary>
    /// Reads from the JsonDocument that Parse returned, so that document must stay undisposed while
    /// nodes are in use.
    /// </summary>
    public JsonElement Element { get; } = element;

    /// <summary>Parses a whole file; text that is no JSON is a fault at the line where it breaks.</summary>
    public static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } l ? $"line {l + 1}" : "the text";
            throw new SkeletalDataException(file, line, "not readable as JSON: " + e.Message, e);
        }
    }

    public SkeletalDataException Fault(string problem) => new(File, Place, problem);

    /// <summary>
    /// A missing name is reported at this node's place. A JSON null counts as present here, and is
    /// refused later by the typed reader as "empty".
    /// </summary>
    public JsonNode Child(string name) =>
        ExpectObject().Element.TryGetProperty(name, out var value) ? new JsonNode(File, Join(name), value) : throw Fault($"'{name}' is missing");

    /// <summary>Null when absent or null; a value that is no object cannot have the child, which is a fault.</summary>
    public JsonNode? OptionalChild(string name) =>
        ExpectObject().Element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? new JsonNode(File, Join(name), value)
            : null;

    public JsonNode ExpectObject() => Element.ValueKind == JsonValueKind.Object ? this : throw Fault($"is {Kind()}, not an object");

    public List<JsonNode> Items()
    {
        if (Element.ValueKind != JsonValueKind.Array) throw Fault($"is {Kind()}, not a list");
        var items = new List<JsonNode>(Element.GetArrayLength());
        var i = 0;
        // Indexes count from zero, so the third item of "regions" has the place "regions[2]".
        foreach (var item in Element.EnumerateArray()) items.Add(new JsonNode(File, $"{Place}[{i++}]", item));
        return items;
    }

    public List<(string Name, JsonNode Value)> Properties()
    {
        ExpectObject();
        var properties = new List<(string, JsonNode)>();
        // Keeps the file's order, and a name written twice gives two entries.
        foreach (var property in Element.EnumerateObject()) properties.Add((property.Name, new JsonNode(File, Join(property.Name), property.Value)));
        return properties;
    }

    public string String(string name) => Child(name).AsString();

    public string? OptionalString(string name) => OptionalChild(name)?.AsString();

    public string AsString() => Element.ValueKind == JsonValueKind.String ? Element.GetString()! : throw Fault($"is {Kind()}, not a text");

    /// <summary>
    /// The fallback stands in only for an absent or null value; one of the wrong kind still faults.
    /// </summary>
    public float Number(string name, float fallback) => OptionalChild(name)?.AsNumber() ?? fallback;

    public float Number(string name) => Child(name).AsNumber();

    public float AsNumber()
    {
        if (Element.ValueKind != JsonValueKind.Number) throw Fault($"is {Kind()}, not a number");
        var value = Element.GetSingle();
        // A number beyond float's range, such as 1e50, can parse to infinity, which would spread
        // through later arithmetic.
        return float.IsFinite(value) ? value : throw Fault("is too large a number");
    }

    public int Integer(string name, int fallback) => OptionalChild(name)?.AsInteger() ?? fallback;

    public int Integer(string name) => Child(name).AsInteger();

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
    /// false for 1.5 or 3000000000, so both fault here.
    /// </summary>
    public int AsInteger() =>
        Element.ValueKind == JsonValueKind.Number && Element.TryGetInt32(out var value) ? value : throw Fault($"is {Kind()}, not a whole number");

    public bool Bool(string name, bool fallback)
    {
        if (OptionalChild(name) is not { } child) return fallback;
        return child.Element.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw child.Fault($"is {child.Kind()}, not true or false"),
        };
    }

    /// <summary>A colour written as "rrggbb" or "rrggbbaa" in hexadecimal.</summary>
    public Color Color(string name, Color fallback)
    {
        if (OptionalChild(name) is not { } child) return fallback;
        var text = child.AsString();
        // The length is checked separately because TryParse would also accept shorter text such as
        // "fff".
        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw child.Fault($"'{text}' is not a colour like \"ff8800\" or \"ff8800cc\"");
        // Six digits carry no alpha, so an opaque one is appended: ff8800 becomes ff8800ff,
        // matching the byte order unpacked below.
        if (text.Length == 6) value = (value << 8) | 0xFF;
        return Engine.Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public float[] Numbers(string name)
    {
        var items = Child(name).Items();
        var values = new float[items.Count];
        for (var i = 0; i < values.Length; i++) values[i] = items[i].AsNumber();
        return values;
    }

    public int[] Integers(string name)
    {
        var items = Child(name).Items();
        var values = new int[items.Count];
        for (var i = 0; i < values.Length; i++) values[i] = items[i].AsInteger();
        return values;
    }

    /// <summary>
    /// The root's place is empty, so its children get "pages" rather than ".pages"; deeper ones
    /// read like "pages[0].width".
    /// </summary>
    private string Join(string name) => Place.Length == 0 ? name : $"{Place}.{name}";

    private string Kind() => Element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "empty",
    };
}
