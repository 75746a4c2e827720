namespace Sprintfield.Engine.Platform;

/// <summary>Log lines into a text writer owned by the caller: disposing this flushes it but leaves it open.</summary>
public sealed class TextLogWriter(TextWriter writer, LogType minimumLevel = LogType.Info, string name = "a log writer") : ILogWriter
{
    public string Name => name;

    public LogType MinimumLevel => minimumLevel;

    public void WriteLine(string line) => writer.WriteLine(line);

    public void Dispose() => writer.Flush();
}
