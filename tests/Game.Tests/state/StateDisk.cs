using Kelto;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.State;

/// <summary>
/// What survives from one start to the next: a data root on disk (for the preferences file) and the state files,
/// in memory unless the real file system is asked for.
/// </summary>
internal sealed class StateDisk : IDisposable
{
    public const string OtherFolderName = "earlier";

    public StateDisk(IStateFileSystem? files = null)
    {
        Root = Directory.CreateTempSubdirectory("sprintfield-state-").FullName;
        Files = files ?? new MemoryStateFiles();
    }

    public string Root { get; }
    public IStateFileSystem Files { get; }
    public MemoryStateFiles Memory => (MemoryStateFiles)Files;
    public string PreferencesFile => System.IO.Path.Combine(Root, "preferences.json");

    /// <summary>The state file written by saves.</summary>
    public string StateFile => System.IO.Path.Combine(Root, "private") + "/dat.a";
    public string BackupFile => StateFile + ".bak";
    public string PersistentFile => System.IO.Path.Combine(Root, "persistent") + "/dat.a";
    /// <summary>A folder that an earlier build stored in the preferences.</summary>
    public string OtherFile => System.IO.Path.Combine(Root, OtherFolderName) + "/dat.a";

    /// <summary>The six candidate places, numbered from 1 in the order they are weighed, when the preferences point at <see cref="OtherFile"/>.</summary>
    public string Candidate(int number) => number switch
    {
        1 => PersistentFile,
        2 => PersistentFile + ".bak",
        3 => StateFile,
        4 => BackupFile,
        5 => OtherFile,
        6 => OtherFile + ".bak",
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };

    public void SetStatePathPreference(string value)
    {
        using var log = new LogSink(TextWriter.Null);
        new Preferences(PreferencesFile, log).SetString(GameStateManager.STATE_PATH_PREFERENCE_KEY, value);
    }

    public void Put(string path, byte[] contents) => Memory.Files[path] = contents;

    /// <summary>The record in the file, read as a start reads it.</summary>
    public GameState Read(string path)
    {
        using var stream = Files.OpenExclusive(path);
        return GameState.Deserialize(stream);
    }

    /// <summary>A stored copy: its save count and time tell which copy wins, the coins which copy it was.</summary>
    public static byte[] Copy(uint saves, double saveTime, string? udid = "device-1", uint marker = 0) =>
        GameState.SerializeToBytes(new GameState
        {
            Version = "1.0",
            StateVersion = saves,
            StateSaveTime = saveTime,
            Udid = udid,
            UserId = "user-1",
            Coins = marker,
        });

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
