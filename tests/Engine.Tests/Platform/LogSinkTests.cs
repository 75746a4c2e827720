using System.Runtime.CompilerServices;
using System.Text;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class LogSinkTests
{
    private static StringWriter NewWriter() => new() { NewLine = "\n" };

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
        Assert.Equal("lap 3", text);
        Assert.Equal(type, raisedType);
        if (hasCallerStack)
        {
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
        sink.MessageLogged += (text, _, _) => raised.Add(text);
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

        var sink = LogSink.ToConsoleAndFile(path);
        sink.Info("Zoë started");
        sink.Dispose();
        sink.Info("after dispose");

        Assert.Equal(Encoding.UTF8.GetBytes($"earlier run{Environment.NewLine}Zoë started{Environment.NewLine}"), File.ReadAllBytes(path));
        using var reopened = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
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
        throw new InvalidOperationException("The action did not throw.");
    }

    /// <summary>Unsynchronised and written one character at a time, so any overlap of two lines shows.</summary>
    private sealed class CharByCharWriter : TextWriter
    {
        private readonly StringBuilder text = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => text.Append(value);

        public override string ToString() => text.ToString();
    }
}
