using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>What an injected fault does: the step throws and the game goes on, or the process dies there.</summary>
internal enum FileFault
{
    Fail,
    Crash,
}

/// <summary>The process died at an injected step; whatever the disk held at that moment is what the next start finds.</summary>
internal sealed class SimulatedCrashException() : Exception("The process stopped here");

/// <summary>
/// State files in memory. Every open for the backup copy, create, write, flush, rename and delete is a numbered step
/// at which a fault can be injected; a write that faults has already put half its bytes into the file, as a full disk
/// or a dying process would leave it. After a crash every call throws until <see cref="Revive"/>.
/// </summary>
internal sealed class MemoryStateFiles : IStateFileSystem
{
    private readonly List<(Func<int, string, bool> When, FileFault Fault)> faults = [];
    private bool crashed;

    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Files that another holder keeps open, so an exclusive open fails.</summary>
    public HashSet<string> Locked { get; } = new(StringComparer.Ordinal);

    public int StepCount { get; private set; }

    public List<string> Steps { get; } = [];

    /// <summary>The step with this number faults once.</summary>
    public void InjectAt(int step, FileFault fault) => faults.Add(((index, _) => index == step, fault));

    /// <summary>The first step with this description ("replace /path/dat.a") faults once.</summary>
    public void InjectWhen(string step, FileFault fault) => faults.Add(((_, described) => described == step, fault));

    /// <summary>A new process on the same disk: no faults pending, calls work again.</summary>
    public void Revive()
    {
        crashed = false;
        faults.Clear();
    }

    public bool Exists(string path)
    {
        Alive();
        return Files.ContainsKey(path);
    }

    public Stream OpenExclusive(string path)
    {
        Alive();
        if (Locked.Contains(path)) throw new IOException("The file is locked by another holder: " + path);
        return new MemoryStream(Contents(path), writable: false);
    }

    public Stream OpenRead(string path)
    {
        Step("open " + path);
        return new MemoryStream(Contents(path), writable: false);
    }

    public Stream Create(string path)
    {
        Step("create " + path);
        Files[path] = [];
        return new FileWriter(this, path);
    }

    public void FlushToDisk(Stream stream) => Step("flush " + ((FileWriter)stream).Path);

    public void Replace(string source, string destination)
    {
        Step("replace " + destination);
        Files[destination] = Contents(source);
        Files.Remove(source);
    }

    public void Delete(string path)
    {
        Step("delete " + path);
        Files.Remove(path);
    }

    private byte[] Contents(string path) =>
        Files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException("No file at " + path, path);

    private void Step(string step, Action? beforeFault = null)
    {
        Alive();
        var index = StepCount++;
        Steps.Add(step);
        var rule = faults.FindIndex(f => f.When(index, step));
        if (rule < 0) return;
        var fault = faults[rule].Fault;
        faults.RemoveAt(rule);
        beforeFault?.Invoke();
        if (fault == FileFault.Crash)
        {
            crashed = true;
            throw new SimulatedCrashException();
        }
        throw new IOException("Injected failure at " + step);
    }

    private void Alive()
    {
        if (crashed) throw new SimulatedCrashException();
    }

    private sealed class FileWriter(MemoryStateFiles files, string path) : Stream
    {
        public string Path => path;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => files.Files[path].Length;
        public override long Position { get => Length; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            var chunk = buffer.AsSpan(offset, count).ToArray();
            files.Step("write " + path, () => Append(chunk[..(chunk.Length / 2)]));
            Append(chunk);
        }

        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        private void Append(byte[] bytes) => files.Files[path] = [.. files.Files[path], .. bytes];
    }
}
