using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// Writes every message, one after another, to each of its writers that takes its level, and then tells
/// subscribers. Logging never throws at the caller: a writer that fails (a full disk) costs one warning on the
/// other writers, and its lines wait until it works again (see <see cref="GuardedLogWriter"/>). The sink
/// disposes its writers; messages logged after <see cref="Dispose"/> are dropped, so a late background
/// thread cannot crash the shutdown.
/// </summary>
public sealed class LogSink : ILogSink, IDisposable
{
    public const int DefaultBacklogCapacity = 1000;
    public const int DefaultRetryInterval = 100;

    private readonly Lock gate = new();
    private readonly GuardedLogWriter[] writers;
    private readonly int backlogCapacity;
    private bool disposed;

    /// <summary>Every level to each writer; the writers stay the caller's, flushed on dispose but never closed.</summary>
    public LogSink(params IEnumerable<TextWriter> writers)
        : this(writers.Select(writer => new TextLogWriter(writer)))
    {
    }

    /// <param name="backlogCapacity">Lines kept for a failing writer before the oldest are dropped.</param>
    /// <param name="retryInterval">A failing writer is tried again after this many more of its lines.</param>
    public LogSink(IEnumerable<ILogWriter> writers, int backlogCapacity = DefaultBacklogCapacity, int retryInterval = DefaultRetryInterval)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(backlogCapacity, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(retryInterval, 1);
        this.backlogCapacity = backlogCapacity;
        this.writers = writers.Select(writer => new GuardedLogWriter(writer, backlogCapacity, retryInterval)).ToArray();
    }

    public event Action<string, string, LogType>? MessageLogged;

    /// <summary>Standard output with the given levels, and every line appended to the file, which rotates at its size limit.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static LogSink ToConsoleAndFile(string logFilePath, LogType consoleLevel, long sizeLimit = LogFile.DefaultSizeLimit) =>
        new([new TextLogWriter(Console.Out, consoleLevel, "the console"), new LogFile(logFilePath, sizeLimit)]);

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

    /// <summary>Gives each failing writer a last try and says on the others what is lost.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var writer in writers)
            {
                writer.TryCatchUp();
                if (writer.Pending > 0) WarnOthers(writer, $"Warning: {writer.Pending} log lines could not be written to {writer.Writer.Name} and are lost.");
            }
            foreach (var writer in writers)
            {
                try
                {
                    writer.Writer.Dispose();
                }
                catch (Exception)
                {
                    // Closing cannot lose more than what was just reported.
                }
            }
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
            WriteLine(type, type switch
            {
                LogType.Warning => "Warning: " + message,
                LogType.Error => "Error: " + message,
                LogType.Exception => "Exception: " + message,
                _ => message,
            });
            if (type == LogType.Exception && stackTrace.Length > 0) WriteLine(type, stackTrace);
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
                WriteLine(LogType.Error, $"Error: A log subscriber failed with {e.GetType().FullName}: {e.Message}");
            }
        }
    }

    private void WriteLine(LogType type, string line)
    {
        foreach (var writer in writers)
        {
            if (!writer.Takes(type)) continue;
            if (writer.WriteLine(line) is { } error)
            {
                WarnOthers(writer, $"Warning: Cannot write to {writer.Writer.Name} ({error.Message}); up to " +
                    $"{backlogCapacity} of its lines wait in memory until it can be written again.");
            }
        }
    }

    private void WarnOthers(GuardedLogWriter failing, string warning)
    {
        foreach (var writer in writers)
        {
            if (writer != failing && writer.Takes(LogType.Warning)) writer.WriteLine(warning);
        }
    }
}
