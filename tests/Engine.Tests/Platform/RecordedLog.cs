/*
 * Keeps each message it is sent as a typed entry in one list, in call order, so that a test can
 * run code that logs and then filter the entries by kind.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

internal sealed class RecordedLog : ILogSink
{
    public List<(LogType Type, string Text)> Entries { get; } = [];

    public IEnumerable<string> Of(LogType type) => Entries.Where(entry => entry.Type == type).Select(entry => entry.Text);

    public void Info(string message) => Entries.Add((LogType.Info, message));
    public void Warning(string message) => Entries.Add((LogType.Warning, message));
    public void Error(string message) => Entries.Add((LogType.Error, message));
    /// <summary>
    /// Only the message is kept, so a test cannot ask for the exception's type or stack trace.
    /// </summary>
    public void Exception(Exception exception) => Entries.Add((LogType.Exception, exception.Message));

    event Action<string, string, LogType>? ILogSink.MessageLogged
    {
        add { }
        remove { }
    }
}
