using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// Writes every message, one after another, to each of its writers and then tells subscribers.
/// Messages logged after <see cref="Dispose"/> are dropped, so a late background thread cannot
/// crash the shutdown.
/// </summary>
public sealed class LogSink : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly TextWriter[] writers;
    private readonly TextWriter? ownedWriter;
    private bool disposed;

    /// <summary>The writers stay owned by the caller; this sink never closes them.</summary>
    public LogSink(params IEnumerable<TextWriter> writers)
        : this(writers.ToArray(), ownedWriter: null)
    {
    }

    private LogSink(TextWriter[] writers, TextWriter? ownedWriter)
    {
        this.writers = writers;
        this.ownedWriter = ownedWriter;
    }

    public event Action<string, string, LogType>? MessageLogged;

    /// <summary>Logs to standard output and appends to the given file, which this sink closes on dispose.</summary>
    public static LogSink ToConsoleAndFile(string logFilePath)
    {
        var stream = new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        var file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        return new LogSink([Console.Out, file], file);
    }

    // A caller's stack is only worth its cost for the rare warnings and errors.
    public void Info(string message) => Log(message, string.Empty, LogType.Info);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Warning(string message) => Log(message, CallerStack(), LogType.Warning);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Error(string message) => Log(message, CallerStack(), LogType.Error);

    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = $"{exception.GetType().FullName}: {exception.Message}";
        Log(text, exception.StackTrace ?? string.Empty, LogType.Exception);
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var writer in writers) writer.Flush();
            ownedWriter?.Dispose();
        }
    }

    // Skips this method and the public entry point that called it; neither may be inlined for that.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string CallerStack() => new StackTrace(2, fNeedFileInfo: false).ToString();

    private void Log(string message, string stackTrace, LogType type)
    {
        ArgumentNullException.ThrowIfNull(message);
        lock (gate)
        {
            if (disposed) return;
            WriteLine(type switch
            {
                LogType.Warning => "Warning: " + message,
                LogType.Error => "Error: " + message,
                LogType.Exception => "Exception: " + message,
                _ => message,
            });
            if (type == LogType.Exception && stackTrace.Length > 0) WriteLine(stackTrace);
            Notify(message, stackTrace, type);
        }
    }

    private void Notify(string message, string stackTrace, LogType type)
    {
        var handlers = MessageLogged;
        if (handlers is null) return;
        // Each subscriber on its own, so one that throws neither breaks logging nor starves the others.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(message, stackTrace, type);
            }
            catch (Exception e)
            {
                // Written directly, not logged, so a subscriber that throws on everything cannot recurse.
                WriteLine($"Error: A log subscriber failed with {e.GetType().FullName}: {e.Message}");
            }
        }
    }

    private void WriteLine(string line)
    {
        foreach (var writer in writers) writer.WriteLine(line);
    }
}
