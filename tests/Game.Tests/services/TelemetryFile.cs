using System.Text.Json;

namespace Sprintfield.Game.Tests.Services;

/// <summary>Reads a telemetry file while its writer still holds it open.</summary>
internal static class TelemetryFile
{
    /// <summary>Each line of <c>&lt;folder&gt;/&lt;channel&gt;.jsonl</c> so far, parsed; none when there is no file yet.</summary>
    public static List<JsonElement> Lines(string folder, string channel)
    {
        var path = Path.Combine(folder, channel + ".jsonl");
        if (!File.Exists(path)) return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<JsonElement>();
        while (reader.ReadLine() is { } line) lines.Add(JsonDocument.Parse(line).RootElement.Clone());
        return lines;
    }

    /// <summary>The arguments of every call of the operation in the file, in order.</summary>
    public static IEnumerable<JsonElement> Calls(string folder, string channel, string operation) =>
        Lines(folder, channel).Where(line => line.GetProperty("op").GetString() == operation).Select(line => line.GetProperty("args"));
}
