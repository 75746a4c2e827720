using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Kelto;

/// <summary>
/// Owns the files of the saved record <see cref="GameState"/>: picks the best stored copy at start-up (or makes a new
/// record), writes it at most once a second with a backup of the previous file, and deletes every copy on request.
/// Every file is replaced only by a complete, flushed new one, so at any instant each copy on disk is whole.
/// </summary>
public sealed partial class GameStateManager : IMessageHandler
{
    public const string STATE_FILENAME = "/dat.a";
    public const string STATE_BACKUP_EXTENSION = ".bak";
    public const string STATE_PATH_PREFERENCE_KEY = "state_path";
    public const float LOCAL_SAVE_DELAY = 1.0f;

    // Written first and renamed over the real file; no start reads a file with this ending.
    private const string TempExtension = ".tmp";

    private static string? path;
    private static string? backupPath;
    private static DataFolders? pathFolders;

    private readonly IStateFileSystem files;

    public GameStateManager()
        : this(PhysicalStateFileSystem.Instance)
    {
    }

    internal GameStateManager(IStateFileSystem files) => this.files = files;

    /// <summary>Raised when a load fails.</summary>
    public static event Action? OnStateLoadingError;

    /// <summary>The application's version text, recorded in the state at every start.</summary>
    public required string ApplicationVersion { get; init; }

    /// <summary>The device's own id (the Android ID on phones), or null when the platform has none; may throw.</summary>
    public Func<string?> GetDeviceId { get; init; } = NoId;

    /// <summary>The attribution SDK's user id, or null while there is none.</summary>
    public Func<string?> GetAttributionUserId { get; init; } = NoId;

    /// <summary>
    /// The state file: the private files folder + "/dat.a". Computed on first use, when it is also stored in the
    /// preferences. Kept per set of data folders, like the folder it comes from, so a new world (a test) does not
    /// see a stale path.
    /// </summary>
    public static string Path
    {
        get
        {
            var world = World.Current;
            if (path is not null && ReferenceEquals(world.Folders, pathFolders)) return path;
            var computed = OwnStateFile;
            path = computed;
            backupPath = computed + STATE_BACKUP_EXTENSION;
            pathFolders = world.Folders;
            DebugLog.Log(LogTag.LowPriority, "State: Path " + computed);
            world.Preferences?.SetString(STATE_PATH_PREFERENCE_KEY, computed);
            return computed;
        }
    }

    // Where saves go, worked out without storing it, as reading and deleting must not store the path.
    private static string OwnStateFile => ResourceUtils.PersistentInternalDataPath + STATE_FILENAME;

    /// <summary>
    /// Every place a copy of the record may lie, in the order they are weighed, duplicates dropped: the persistent
    /// data folder's file and its backup, the private files folder's, then the path stored in the preferences and
    /// its backup. Only the private files folder's are written; the others find what earlier builds left behind.
    /// </summary>
    public static IReadOnlyList<string> GetPossibleStatePaths()
    {
        var world = World.Current;
        var folders = world.Folders ?? throw new InvalidOperationException("The running world has no data folders.");
        var candidates = new List<string>(6);
        AddWithBackup(candidates, folders.PersistentDataPath + STATE_FILENAME);
        AddWithBackup(candidates, OwnStateFile);
        if (world.Preferences is { } preferences && preferences.HasKey(STATE_PATH_PREFERENCE_KEY))
        {
            AddWithBackup(candidates, preferences.GetString(STATE_PATH_PREFERENCE_KEY));
        }
        return candidates;
    }

    /// <summary>Deletes every copy on <see cref="Kelto.Messages.RequestDeleteStateMessage"/>, then quits.</summary>
    public void OnMessage(object message)
    {
        if (message is Messages.RequestDeleteStateMessage) Delete(quit: true, showInfo: false);
    }

    private static void AddWithBackup(List<string> candidates, string file)
    {
        AddOnce(candidates, file);
        AddOnce(candidates, file + STATE_BACKUP_EXTENSION);
    }

    private static void AddOnce(List<string> candidates, string file)
    {
        if (!candidates.Contains(file)) candidates.Add(file);
    }

    private static string? NoId() => null;

    private static double UtcSecondsNow() => (World.Current.Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
