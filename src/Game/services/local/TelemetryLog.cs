using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Services.Local;

/// <summary>
/// The one writer of the stand-ins' telemetry: one JSON line per call or callback, appended to
/// <c>&lt;folder&gt;/&lt;channel&gt;.jsonl</c> and flushed with the line, so a crash loses nothing already written.
/// Line: <c>{"seq":n,"time":t,"frame":f,"dir":"call"|"callback","op":name,"args":{...}}</c>; the sequence number
/// runs across every channel, so the files can be merged in order. Without a folder nothing is written.
/// </summary>
public sealed class TelemetryLog : IDisposable
{
    private readonly string? folder;
    private readonly GameTime time;
    private readonly ILogSink log;
    private readonly Dictionary<string, FileStream?> files = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter json;
    private long sequence;

    public TelemetryLog(string? folder, GameTime time, ILogSink log)
    {
        this.folder = folder;
        this.time = time;
        this.log = log;
        // Lines are read by people and tools, never embedded in a page: no need to escape '<', '>' or non-ASCII text.
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public TelemetryChannel Channel(string name) => new(this, name);

    internal void Write(string channel, string direction, string operation, ReadOnlySpan<(string Name, object? Value)> arguments)
    {
        sequence++;
        if (Stream(channel) is not { } stream) return;
        buffer.ResetWrittenCount();
        json.Reset();
        json.WriteStartObject();
        json.WriteNumber("seq", sequence);
        json.WriteNumber("time", time.Time);
        json.WriteNumber("frame", time.FrameCount);
        json.WriteString("dir", direction);
        json.WriteString("op", operation);
        json.WriteStartObject("args");
        foreach (var (name, value) in arguments)
        {
            json.WritePropertyName(name);
            TelemetryValues.Write(json, value);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        try
        {
            stream.Write(buffer.WrittenSpan);
            stream.WriteByte((byte)'\n');
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(channel, e);
        }
    }

    public void Dispose()
    {
        foreach (var stream in files.Values) stream?.Dispose();
        files.Clear();
        json.Dispose();
    }

    private FileStream? Stream(string channel)
    {
        if (folder is null) return null;
        if (files.TryGetValue(channel, out var open)) return open;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(folder);
            stream = new FileStream(Path.Combine(folder, channel + ".jsonl"), FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Telemetry '{channel}' cannot be written to '{folder}': {e.Message}");
        }
        files[channel] = stream;
        return stream;
    }

    // A telemetry file that fails is given up, once and loudly; the game goes on.
    private void Fail(string channel, Exception e)
    {
        log.Error($"Telemetry '{channel}' stopped: {e.Message}");
        files[channel]?.Dispose();
        files[channel] = null;
    }
}
