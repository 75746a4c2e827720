/*
 * Turns messages into prefixed lines and hands them to the sinks of LogOutput. Main-thread calls
 * end in Write, which adds the time prefix and picks the sink method by severity. Tagged overloads
 * ask ShouldLog first, and untagged ones skip the filter altogether. The two OnThread methods
 * bypass Write, because it reads the clock and log of the calling thread's world; they use the
 * wall clock and ThreadSafeSink instead.
 */
using System.Globalization;
using System.Text;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Kelto;

// The context names the scene object a line is about; the engine's log has no object links, so it is not written.
public sealed partial class DebugLog
{
    public static void Log(object? message, SceneObject? context = null) => Write(LogType.Info, Text(message));

    public static void LogWarning(object? message, SceneObject? context = null) => Write(LogType.Warning, Text(message));

    public static void LogError(object? message, SceneObject? context = null) => Write(LogType.Error, Text(message));

    /// <summary>
    /// The filter runs before Text, so a hidden tag costs no ToString call; a string the caller
    /// concatenates is still built.
    /// </summary>
    public static void Log(LogTag tag, object? message, SceneObject? context = null)
    {
        if (ShouldLog(tag)) Write(LogType.Info, Text(message));
    }

    public static void LogWarning(LogTag tag, object? message, SceneObject? context = null)
    {
        if (ShouldLog(tag)) Write(LogType.Warning, Text(message));
    }

    public static void LogError(LogTag tag, object? message, SceneObject? context = null)
    {
        if (ShouldLog(tag)) Write(LogType.Error, Text(message));
    }

    public static void Log(object? message, Color color, SceneObject? context = null) => Write(LogType.Info, Coloured(message, color));

    public static void LogWarning(object? message, Color color, SceneObject? context = null) => Write(LogType.Warning, Coloured(message, color));

    public static void LogError(object? message, Color color, SceneObject? context = null) => Write(LogType.Error, Coloured(message, color));

    public static void LogIf(bool condition, object? message, SceneObject? context = null)
    {
        if (condition) Log(message, context);
    }

    public static void LogIf(bool condition, object? message, Color color, SceneObject? context = null)
    {
        if (condition) Log(message, color, context);
    }

    /// <summary>
    /// Both gates must pass: the condition here, then the tag filter inside Log.
    /// </summary>
    public static void LogIf(LogTag tag, bool condition, object? message, SceneObject? context = null)
    {
        if (condition) Log(tag, message, context);
    }

    /// <summary>Safe from any thread: the prefix comes from the device clock, not the engine's.</summary>
    public static void LogOnThread(object? message) => LogOutput.ThreadSafeSink.Info(WallClockPrefix() + Text(message));

    /// <summary>Safe from any thread: the prefix comes from the device clock, not the engine's.</summary>
    public static void LogErrorOnThread(object? message) => LogOutput.ThreadSafeSink.Error(WallClockPrefix() + Text(message));

    public static void Log<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dictionary) => WriteEntries(LogType.Info, dictionary);

    /// <summary>
    /// One filter check covers the whole dictionary, so its entries are written together or not at
    /// all.
    /// </summary>
    public static void Log<TKey, TValue>(LogTag tag, IReadOnlyDictionary<TKey, TValue>? dictionary)
    {
        if (ShouldLog(tag)) WriteEntries(LogType.Info, dictionary);
    }

    public static void LogError<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? dictionary) => WriteEntries(LogType.Error, dictionary);

    /// <summary>One line: the name, the count in brackets, then each item after a tab and before a line break.</summary>
    public static void LogCollection<T>(string name, IReadOnlyCollection<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        var text = new StringBuilder().Append(name).Append('(').Append(collection.Count).Append(')');
        foreach (var item in collection) text.Append('\t').Append(Text(item)).Append('\n');
        Write(LogType.Info, text.ToString());
    }

    /// <summary>
    /// Writes one line per entry, each with its own time prefix, in the dictionary's enumeration
    /// order. Null and empty dictionaries still produce a line, so the call leaves a trace in the
    /// log.
    /// </summary>
    private static void WriteEntries<TKey, TValue>(LogType type, IReadOnlyDictionary<TKey, TValue>? dictionary)
    {
        if (dictionary is null)
        {
            Write(type, "null Dictionary");
            return;
        }
        if (dictionary.Count == 0)
        {
            Write(type, "empty Dictionary");
            return;
        }
        foreach (var (key, value) in dictionary) Write(type, Text(key) + " = " + Text(value));
    }

    /// <summary>
    /// White means no colour: the text is returned without a tag. Otherwise the text goes in as a
    /// format argument, so braces inside it are left alone.
    /// </summary>
    private static string Coloured(object? message, Color color)
    {
        var text = Text(message);
        return color == Color.White ? text : string.Format(COLOR_TAG_FORMAT, ColorUtils.ToHex(color), text);
    }

    /// <summary>
    /// Gives "null" both for a null message and for an object whose ToString returns null.
    /// </summary>
    private static string Text(object? message) => message?.ToString() ?? "null";

    /// <summary>
    /// At 12.5 seconds the message "Hi" becomes "12.50: Hi", or "12,50: Hi" where the current
    /// culture uses a decimal comma. Unless output is redirected, reading Sink also records the
    /// world's log, which ThreadSafeSink later falls back on.
    /// </summary>
    private static void Write(LogType type, string message)
    {
        var line = LogOutput.RealTimeSinceStartup.ToString("0.00", CultureInfo.CurrentCulture) + ": " + message;
        var sink = LogOutput.Sink;
        switch (type)
        {
            case LogType.Warning: sink.Warning(line); break;
            case LogType.Error: sink.Error(line); break;
            default: sink.Info(line); break;
        }
    }

    /// <summary>
    /// Counts seconds from LogStartTime, not from engine start, so these prefixes need not line up
    /// with those of Write.
    /// </summary>
    private static string WallClockPrefix()
    {
        // The start first: on its first use it is taken now, and the elapsed time must not come out negative.
        var start = LogStartTime;
        return (DateTime.Now - start).TotalSeconds.ToString("0.00", CultureInfo.CurrentCulture) + ": ";
    }
}
