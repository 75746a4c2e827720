namespace Sprintfield.Engine.Platform;

/// <summary>
/// One place a <see cref="LogSink"/> writes its lines: the console, a file. A writer may throw; the sink then
/// keeps its lines and tries it again later, so a failing writer never reaches the code that logged.
/// </summary>
public interface ILogWriter : IDisposable
{
    /// <summary>How the writer is named in the sink's own warnings, e.g. "the console".</summary>
    string Name { get; }

    /// <summary>The least severe level this writer takes; lines below it are left out.</summary>
    LogType MinimumLevel { get; }

    void WriteLine(string line);
}
