/*
 * Turns one value of unknown type into JSON by testing its runtime type from top to bottom,
 * calling itself for the contents of maps and sequences. The order of the cases matters, because a
 * string and a dictionary can be enumerated too and have to be caught before the sequence case.
 */
using System.Collections;
using System.Text.Json;

namespace Sprintfield.Game.Services.Local;

/// <summary>Writes an argument of a telemetry line as JSON: numbers in their invariant form, enums by name.</summary>
internal static class TelemetryValues
{
    public static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int whole: json.WriteNumberValue(whole); break;
            case long whole: json.WriteNumberValue(whole); break;
            case uint whole: json.WriteNumberValue(whole); break;
            // JSON has no number for NaN or infinity and the writer throws on them, so they fail
            // this test and end in the default case as text such as "NaN".
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case Enum named: json.WriteStringValue(named.ToString()); break;
            case IDictionary map:
                json.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    json.WritePropertyName(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "");
                    Write(json, entry.Value);
                }
                json.WriteEndObject();
                break;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items) Write(json, item);
                json.WriteEndArray();
                break;
            // Types without a case of their own land here as quoted text: the decimal 1.5 becomes
            // "1.5".
            default: json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
