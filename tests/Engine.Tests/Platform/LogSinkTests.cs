/*
 * Checks the path of a message through LogSink: to each writer that takes its level, then to the
 * subscribers of MessageLogged. The first tests use in-memory writers to fix the line format, the
 * stack passed on, the handling of a throwing subscriber and the locking between threads. The
 * later ones cover a real file, the minimum level of each writer, and a disk that fills up, where
 * lines wait in a backlog until a retry succeeds or the sink is disposed. FullDiskLog sets up that
 * last case.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class LogSinkTests
{
    /// <summary>
    /// A fixed line ending lets the expected text be written with \n on every platform.
    /// </summary>
    private static StringWriter NewWriter() => new() { NewLine = "\n" };

    /// <summary>
    /// Inlining is off because the stack must start with this very method; inlined into its caller,
    /// it would have no frame of its own.
    /// </summary>
    [Theory]
    [InlineData(LogType.Info, "lap 3", false)]
    [InlineData(LogType.Warning, "Warning: lap 3", true)]
    [InlineData(LogType.Error, "Error: lap 3", true)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void AMessageGoesToEveryWriterAndThenToSubscribers(LogType type, string expectedLine, bool hasCallerStack)
    {
        var first = NewWriter();
        var second = NewWriter();
        using var sink = new LogSink(first, second);
        var raised = new List<(string Text, string Stack, LogType Type)>();
        sink.MessageLogged += (text, stack, logType) => raised.Add((text, stack, logType));

        switch (type)
        {
            case LogType.Info: sink.Info("lap 3"); break;
            case LogType.Warning: sink.Warning("lap 3"); break;
            case LogType.Error: sink.Error("lap 3"); break;
        }

        Assert.Equal(expectedLine + "\n", first.ToString());
        Assert.Equal(expectedLine + "\n", second.ToString());
        var (text, stack, raisedType) = Assert.Single(raised);
        // Subscribers get the bare text; the level prefix is added only to the written line.
        Assert.Equal("lap 3", text);
        Assert.Equal(type, raisedType);
        if (hasCallerStack)
        {
            // The first frame is the caller, so the sink's own frames must have been left out.
            Assert.StartsWith($"   at {typeof(LogSinkTests).FullName}.{nameof(AMessageGoesToEveryWriterAndThenToSubscribers)}", stack);
        }
        else
        {
            Assert.Equal("", stack);
        }
    }

    [Fact]
    public void AnExceptionIsWrittenWithItsTypeAndStackTrace()
    {
        var writer = NewWriter();
        using var sink = new LogSink(writer);
        var raised = new List<(string Text, string Stack, LogType Type)>();
        sink.MessageLogged += (text, stack, logType) => raised.Add((text, stack, logType));
        // Only throwing fills in StackTrace. The second exception below is never thrown, so its
        // stack is null, which must give no extra line in the output and an empty string for
        // subscribers.
        var thrown = Catch(() => throw new InvalidOperationException("boom"));

        sink.Exception(thrown);
        sink.Exception(new TimeoutException("never thrown"));

        Assert.NotEmpty(thrown.StackTrace!);
        Assert.Equal(
            "Exception: System.InvalidOperationException: boom\n" + thrown.StackTrace + "\n"
            + "Exception: System.TimeoutException: never thrown\n",
            writer.ToString());
        Assert.Equal(
            [("System.InvalidOperationException: boom", thrown.StackTrace!, LogType.Exception),
             ("System.TimeoutException: never thrown", "", LogType.Exception)],
            raised);
    }

    [Fact]
    public void AThrowingSubscriberCostsOneLineAndNothingElse()
    {
        var writer = NewWriter();
        using var sink = new LogSink(writer);
        var throwingCalls = 0;
        var received = new List<string>();
        sink.MessageLogged += (_, _, _) =>
        {
            throwingCalls++;
            throw new InvalidOperationException("subscriber broke");
        };
        sink.MessageLogged += (text, _, _) => received.Add(text);

        sink.Info("start");
        sink.Warning("slow frame");

        // The failure is written straight to the writers and not raised as a message: the second
        // subscriber receives just the two original texts. Two calls to the throwing one show that
        // it stays subscribed.
        const string failure = "Error: A log subscriber failed with System.InvalidOperationException: subscriber broke\n";
        Assert.Equal("start\n" + failure + "Warning: slow frame\n" + failure, writer.ToString());
        Assert.Equal(["start", "slow frame"], received);
        Assert.Equal(2, throwingCalls);
    }

    [Fact]
    public void ParallelWritersNeverInterleaveLines()
    {
        const int threadCount = 8;
        const int messagesPerThread = 250;
        var writer = new CharByCharWriter();
        using var sink = new LogSink(writer);
        var raised = new List<string>();
        // A plain list has no locking of its own, so the exact count at the end relies on the sink
        // raising the event for one message at a time.
        sink.MessageLogged += (text, _, _) => raised.Add(text);
        // Holds every thread until all have started, so that their writes really compete.
        using var start = new Barrier(threadCount);
        var threads = Enumerable.Range(0, threadCount).Select(thread => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < messagesPerThread; i++)
            {
                if (i % 2 == 0) sink.Info($"thread {thread} message {i}");
                else sink.Warning($"thread {thread} message {i}");
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // The order between threads is not fixed, so both sides are sorted; a torn or mixed line
        // would match no expected one.
        var expected = Enumerable.Range(0, threadCount)
            .SelectMany(thread => Enumerable.Range(0, messagesPerThread)
                .Select(i => (i % 2 == 0 ? "" : "Warning: ") + $"thread {thread} message {i}"))
            .Order();
        Assert.Equal(expected, writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Order());
        Assert.Equal(threadCount * messagesPerThread, raised.Count);
    }

    [Fact]
    public void TheFileIsAppendedToInUtf8AndClosedOnDispose()
    {
        using var temp = new TempDirectory();
        var path = temp.Combine("log.txt");
        File.WriteAllText(path, "earlier run" + Environment.NewLine);

        // The Warning level must not hold the Info line below back from the file.
        var sink = LogSink.ToConsoleAndFile(path, LogType.Warning);
        sink.Info("Zoë started");
        sink.Dispose();
        // Logging after disposal must neither throw nor reach the file.
        sink.Info("after dispose");

        // Comparing bytes rather than text also shows that no byte order mark was put between the
        // old and the new content.
        Assert.Equal(Encoding.UTF8.GetBytes($"earlier run{Environment.NewLine}Zoë started{Environment.NewLine}"), File.ReadAllBytes(path));
        // Opening with FileShare.None fails while another handle is open, so this line is itself
        // the check that Dispose closed the file.
        using var reopened = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    [Fact]
    public void EachWriterTakesTheLevelsFromItsMinimumUp()
    {
        var console = NewWriter();
        var file = NewWriter();
        // The file writer is given no level and receives everything.
        using (var sink = new LogSink([new TextLogWriter(console, LogType.Warning), new TextLogWriter(file)]))
        {
            sink.Info("lap 3");
            sink.Warning("slow frame");
            sink.Error("lost the save");
            sink.Exception(new TimeoutException("never thrown"));
        }

        Assert.Equal("Warning: slow frame\nError: lost the save\nException: System.TimeoutException: never thrown\n", console.ToString());
        Assert.Equal("lap 3\nWarning: slow frame\nError: lost the save\nException: System.TimeoutException: never thrown\n", file.ToString());
    }

    [Fact]
    public void AFullDiskCostsOneWarningAndItsLinesFollowInOrderOnceThereIsRoom()
    {
        // Room for the first line and two bytes of the second.
        using var log = new FullDiskLog(room: 8, backlogCapacity: 10, retryInterval: 3);

        log.Sink.Info("lap 1");
        log.Sink.Info("lap 2");
        log.Sink.Info("lap 3");
        log.Sink.Warning("slow frame");
        // The write of lap 2 failed; lap 3 and the warning followed as the first and second lines
        // after it. Lap 4 is the third, which makes the retry due, and by then there is room.
        log.Disk.Room = 1000;
        log.Sink.Info("lap 4");

        // Read before the log is disposed, so the retry must have happened during the lap 4 call.
        // The two bytes of lap 2 that did fit must not show up as a stray fragment.
        Assert.Equal(Lines("lap 1", "lap 2", "lap 3", "Warning: slow frame", "lap 4"), log.Disk.Text);
        Assert.Equal(
            Lines($"Warning: Cannot write to the log file '{log.Path}' (No space left on device); up to 10 of its lines wait in memory until it can be written again.",
                "Warning: slow frame"),
            log.Console.ToString());
    }

    [Fact]
    public void AnOutageLongerThanTheBacklogKeepsTheNewestLinesAndCountsTheOthers()
    {
        // The interval is longer than the five lines written, so no retry falls due between them
        // and the last attempt is left to Dispose.
        var log = new FullDiskLog(room: 0, backlogCapacity: 2, retryInterval: 100);

        foreach (var lap in new[] { "lap 1", "lap 2", "lap 3", "lap 4", "lap 5" }) log.Sink.Info(lap);
        log.Disk.Room = 1000;
        log.Dispose();

        // With room for two lines in the backlog, laps 1 to 3 give way to newer ones, and the
        // count of 3 follows the kept lines. The disk's text stays readable after disposal because
        // FullDiskStream keeps its contents.
        Assert.Equal(Lines("lap 4", "lap 5", $"Warning: 3 log lines were dropped while the log file '{log.Path}' could not be written."), log.Disk.Text);
        Assert.DoesNotContain("lost", log.Console.ToString());
    }

    [Fact]
    public void LinesStillUnwrittenAtTheEndAreReportedLost()
    {
        var log = new FullDiskLog(room: 0, backlogCapacity: 10, retryInterval: 100);

        log.Sink.Info("lap 1");
        log.Sink.Info("lap 2");
        log.Dispose();

        Assert.Equal("", log.Disk.Text);
        // Only the end is compared, because the warning about the start of the outage comes before
        // it.
        Assert.EndsWith(Lines($"Warning: 2 log lines could not be written to the log file '{log.Path}' and are lost."), log.Console.ToString());
    }

    private static Exception Catch(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            return e;
        }
        // Stands outside the try block, so an action that returns normally fails the test instead
        // of having this exception handed back as its result.
        throw new InvalidOperationException("The action did not throw.");
    }

    private static string Lines(params string[] lines) => string.Concat(lines.Select(line => line + Environment.NewLine));

    /// <summary>A sink writing warnings to a console and every line to a log file on a disk that is full.</summary>
    private sealed class FullDiskLog : IDisposable
    {
        public FullDiskLog(long room, int backlogCapacity, int retryInterval)
        {
            Disk = new FullDiskStream(room);
            // The opener ignores the path and returns the same disk each time, moved to its end as
            // when appending, so what was stored earlier survives a reopening.
            var file = new LogFile(Path, LogFile.DefaultSizeLimit, _ =>
            {
                Disk.Position = Disk.Length;
                return Disk;
            });
            Sink = new LogSink([new TextLogWriter(Console, LogType.Warning, "the console"), file], backlogCapacity, retryInterval);
        }

        public string Path => "/data/log.txt";
        public FullDiskStream Disk { get; }
        public StringWriter Console { get; } = new();
        public LogSink Sink { get; }

        public void Dispose() => Sink.Dispose();
    }

    /// <summary>Unsynchronised and written one character at a time, so any overlap of two lines shows.</summary>
    private sealed class CharByCharWriter : TextWriter
    {
        private readonly StringBuilder text = new();

        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The string overloads of TextWriter end up here one character at a time, so overriding
        /// this one method is enough.
        /// </summary>
        public override void Write(char value) => text.Append(value);

        public override string ToString() => text.ToString();
    }
}
