using BenchmarkDotNet.Attributes;
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Bench;

/// <summary>
/// One save of a seasoned player's record, every time past the once-a-second limit: the backup copy, the encoding,
/// the log lines and the file steps, first with the files in memory (the save's own work), then on the real disk.
/// </summary>
[MemoryDiagnoser]
public class GameStateSaveBenchmarks
{
    private readonly ManualClock clock = new();
    private DirectoryInfo root = null!;
    private World world = null!;
    private GameStateManager inMemory = null!;
    private GameStateManager onDisk = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("sprintfield-save-bench-");
        var folders = new DataFolders(root.FullName);
        folders.EnsureCreated();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1)) { Folders = folders };
        GameState.Instance = GameStateCodecBenchmarks.SeasonedPlayer();
        inMemory = new GameStateManager(new MemoryFiles()) { ApplicationVersion = "1.14.2" };
        onDisk = new GameStateManager { ApplicationVersion = "1.14.2" };
        // The first save computes the path and has no backup to copy yet.
        SaveWork();
        SaveToDisk();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        root.Delete(recursive: true);
    }

    [Benchmark]
    public void SaveWork()
    {
        clock.Advance(GameStateManager.LOCAL_SAVE_DELAY);
        inMemory.Save();
    }

    [Benchmark]
    public void SaveToDisk()
    {
        clock.Advance(GameStateManager.LOCAL_SAVE_DELAY);
        onDisk.Save();
    }

    /// <summary>Holds one file's bytes in a reused buffer, so the files themselves cost nothing.</summary>
    private sealed class MemoryFiles : IStateFileSystem
    {
        private readonly MemoryStream written = new();
        private readonly MemoryStream reading = new();
        private readonly KeptOpen writer;
        private readonly KeptOpen reader;
        private bool exists;

        public MemoryFiles()
        {
            writer = new KeptOpen(written);
            reader = new KeptOpen(reading);
        }

        public bool Exists(string path) => exists;

        public Stream OpenExclusive(string path) => throw new NotSupportedException();

        public Stream OpenRead(string path)
        {
            reading.SetLength(0);
            reading.Write(written.GetBuffer(), 0, (int)written.Length);
            reading.Position = 0;
            return reader;
        }

        public Stream Create(string path)
        {
            written.SetLength(0);
            return writer;
        }

        public void FlushToDisk(Stream stream) => stream.Flush();

        public void Replace(string source, string destination) => exists = true;

        public void Delete(string path) => exists = false;
    }

    // The using blocks of a save dispose the stream; the buffer underneath is kept for the next save.
    private sealed class KeptOpen(MemoryStream inner) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);
        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
