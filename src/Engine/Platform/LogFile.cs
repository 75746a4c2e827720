using System.Text;

namespace Sprintfield.Engine.Platform;

/// <summary>
/// The log file, in UTF-8, each line handed straight to the system so that a crash loses none. When the next
/// line would take the file past its size limit, the file becomes the previous log (replacing the one before)
/// and a new one starts, so the log never takes more than about twice the limit.
/// A line the disk refuses throws, and leaves no part of it behind; <see cref="LogSink"/> keeps it for later.
/// </summary>
public sealed class LogFile : ILogWriter
{
    public const long DefaultSizeLimit = 8L * 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly byte[] NewLine = Utf8.GetBytes(Environment.NewLine);

    private readonly long sizeLimit;
    private readonly Func<string, Stream> openForAppend;
    private byte[] encoded = new byte[1024];
    private Stream? stream;
    private long length;

    /// <summary>Opens the file for appending, creating it when missing.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public LogFile(string path, long sizeLimit = DefaultSizeLimit)
        : this(path, sizeLimit, OpenPhysical)
    {
    }

    internal LogFile(string path, long sizeLimit, Func<string, Stream> openForAppend)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeLimit, 1);
        Path = path;
        PreviousPath = System.IO.Path.ChangeExtension(path, ".previous" + System.IO.Path.GetExtension(path));
        this.sizeLimit = sizeLimit;
        this.openForAppend = openForAppend;
        Open();
    }

    public string Path { get; }

    /// <summary>Where the file goes when it reaches its limit: "log.txt" keeps its last one as "log.previous.txt".</summary>
    public string PreviousPath { get; }

    public string Name => $"the log file '{Path}'";

    public LogType MinimumLevel => LogType.Info;

    public void WriteLine(string line)
    {
        var count = Encode(line);
        if (stream is null) Open();
        if (length > 0 && length + count > sizeLimit) Rotate();
        try
        {
            stream!.Write(encoded, 0, count);
            length += count;
        }
        catch
        {
            DropPartialLine();
            throw;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    // Unbuffered: every line reaches the system at once, and a full disk shows at the line that did not fit.
    private static FileStream OpenPhysical(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Open()
    {
        stream = openForAppend(Path);
        length = stream.Length;
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        File.Move(Path, PreviousPath, overwrite: true);
        Open();
    }

    private int Encode(string line)
    {
        var needed = Utf8.GetMaxByteCount(line.Length) + NewLine.Length;
        if (encoded.Length < needed) encoded = new byte[Math.Max(needed, encoded.Length * 2)];
        var count = Utf8.GetBytes(line, encoded);
        NewLine.CopyTo(encoded, count);
        return count + NewLine.Length;
    }

    // A disk that fills half-way through a line keeps the half; cut it, so the retried line is not preceded by a fragment.
    private void DropPartialLine()
    {
        try
        {
            if (stream is { } s && s.Length > length) s.SetLength(length);
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            // The line is retried either way; at worst a fragment stays in front of it.
        }
    }
}
