using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// Small int, float and string settings kept in one JSON file. Every change is saved at once, as the
/// game changes settings rarely. Meant for the main thread.
/// </summary>
/// <remarks>
/// The file holds one object per value type, so a float such as 1.0 reads back as a float:
/// <c>{ "int": { ... }, "float": { ... }, "string": { ... } }</c>.
/// </remarks>
public sealed class Preferences
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string filePath;
    private readonly string tempPath;
    private readonly string damagedCopyPath;
    private readonly ILogSink log;
    private readonly IPreferencesFileSystem fileSystem;
    private bool dirty;
    // A file we could not read holds settings we lost; it is copied aside before it is first replaced.
    private bool keepDamagedCopy;

    public Preferences(string filePath, ILogSink log)
        : this(filePath, log, PhysicalPreferencesFileSystem.Instance)
    {
    }

    internal Preferences(string filePath, ILogSink log, IPreferencesFileSystem fileSystem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        this.filePath = filePath;
        tempPath = filePath + ".tmp";
        damagedCopyPath = filePath + ".damaged";
        this.log = log;
        this.fileSystem = fileSystem;
        Load();
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite, which JSON cannot hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Preferences hold finite floats only.");
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
        Changed();
    }

    public void DeleteAll()
    {
        values.Clear();
        Changed();
    }

    /// <summary>
    /// Writes the file if anything changed. The old file is replaced only by a complete, flushed new one,
    /// so a crash at any point leaves either the old or the new contents. A failure is logged and the
    /// changes stay pending for the next save.
    /// </summary>
    public void Save()
    {
        if (!dirty) return;
        var contents = Serialize();
        try
        {
            if (keepDamagedCopy) fileSystem.Copy(filePath, damagedCopyPath);
            fileSystem.WriteDurably(tempPath, contents);
            fileSystem.Replace(tempPath, filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot save the preferences to '{filePath}': {e.Message}");
            return;
        }
        keepDamagedCopy = false;
        dirty = false;
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        Save();
    }

    private void Load()
    {
        byte[]? contents;
        try
        {
            contents = fileSystem.ReadAllBytesOrNull(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartOverFromDamagedFile(e.Message);
            return;
        }
        if (contents is null) return;

        try
        {
            Parse(contents);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            values.Clear();
            StartOverFromDamagedFile(e.Message);
        }
    }

    private void StartOverFromDamagedFile(string reason)
    {
        keepDamagedCopy = true;
        log.Warning($"The preferences file '{filePath}' cannot be read ({reason.TrimEnd('.')}); using default preferences, "
            + $"and the old file will be kept as '{damagedCopyPath}'.");
    }

    private void Parse(byte[] contents)
    {
        // The parser checks UTF-8 only when a text is read out, and then throws no JSON error.
        if (!Utf8.IsValid(contents)) throw new FormatException("it is not valid UTF-8");
        using var document = JsonDocument.Parse(contents, new JsonDocumentOptions { AllowDuplicateProperties = false });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");

        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"'{section.Name}' is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                var value = ReadValue(section.Name, entry);
                if (!values.TryAdd(entry.Name, value)) throw new FormatException($"'{entry.Name}' appears in more than one section");
            }
        }
    }

    private static object ReadValue(string section, JsonProperty entry)
    {
        var element = entry.Value;
        switch (section)
        {
            case IntSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                return i;
            case FloatSection when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f):
                return f;
            case StringSection when element.ValueKind == JsonValueKind.String:
                return element.GetString()!;
            case IntSection or FloatSection or StringSection:
                throw new FormatException($"'{entry.Name}' is not a valid {section}");
            default:
                throw new FormatException($"unknown section '{section}'");
        }
    }

    private byte[] Serialize()
    {
        var sorted = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToArray();
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntSection);
            foreach (var (key, value) in sorted)
            {
                if (value is int i) writer.WriteNumber(key, i);
            }
            writer.WriteEndObject();
            writer.WriteStartObject(FloatSection);
            foreach (var (key, value) in sorted)
            {
                if (value is float f) writer.WriteNumber(key, f);
            }
            writer.WriteEndObject();
            writer.WriteStartObject(StringSection);
            foreach (var (key, value) in sorted)
            {
                if (value is string s) writer.WriteString(key, s);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
