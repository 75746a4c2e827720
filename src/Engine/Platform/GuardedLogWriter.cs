namespace Sprintfield.Engine.Platform;

/// <summary>
/// One writer of a <see cref="LogSink"/> through its outages. While the writer throws (a full disk), its lines
/// wait in a bounded backlog, the oldest dropped once it is full, and the writer is tried again every
/// <c>retryInterval</c> lines and when the sink closes; back in order, the backlog is written first, then how
/// many lines were dropped.
/// </summary>
internal sealed class GuardedLogWriter(ILogWriter writer, int backlogCapacity, int retryInterval)
{
    private readonly Queue<string> backlog = new();
    private int dropped;
    private int linesUntilRetry;

    public ILogWriter Writer => writer;

    public bool Failing { get; private set; }

    /// <summary>How many lines this writer has not taken yet, kept or dropped.</summary>
    public int Pending => backlog.Count + dropped;

    public bool Takes(LogType type) => type >= writer.MinimumLevel;

    /// <returns>The writer's error when this line began an outage, else null.</returns>
    public Exception? WriteLine(string line)
    {
        if (Failing)
        {
            Keep(line);
            if (--linesUntilRetry <= 0) TryCatchUp();
            return null;
        }
        try
        {
            writer.WriteLine(line);
            return null;
        }
        catch (Exception e)
        {
            Failing = true;
            linesUntilRetry = retryInterval;
            Keep(line);
            return e;
        }
    }

    /// <summary>One more try at what is pending, while the sink closes.</summary>
    public void TryCatchUp()
    {
        if (!Failing) return;
        try
        {
            while (backlog.TryPeek(out var line))
            {
                writer.WriteLine(line);
                backlog.Dequeue();
            }
            if (dropped > 0) writer.WriteLine($"Warning: {dropped} log lines were dropped while {writer.Name} could not be written.");
            dropped = 0;
            Failing = false;
        }
        catch (Exception)
        {
            linesUntilRetry = retryInterval;
        }
    }

    private void Keep(string line)
    {
        if (backlog.Count == backlogCapacity)
        {
            backlog.Dequeue();
            dropped++;
        }
        backlog.Enqueue(line);
    }
}
