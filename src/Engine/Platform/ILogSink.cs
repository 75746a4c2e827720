namespace Sprintfield.Engine.Platform;

/// <summary>Where the game reports what happens. Safe to call from any thread.</summary>
public interface ILogSink
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
    void Exception(Exception exception);

    /// <summary>Raised after each message is written, with its text, stack trace (may be empty) and type.</summary>
    event Action<string, string, LogType>? MessageLogged;
}
