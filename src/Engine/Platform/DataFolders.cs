namespace Sprintfield.Engine.Platform;

/// <summary>Where the game keeps everything it writes, all below one root folder.</summary>
public sealed class DataFolders
{
    private const string ApplicationFolderName = "Sprintfield";

    public DataFolders(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
        PersistentDataPath = Path.Combine(Root, "persistent");
        PrivateFilesPath = Path.Combine(Root, "private");
        TelemetryPath = Path.Combine(Root, "telemetry");
        LogFilePath = Path.Combine(Root, "log.txt");
        PreferencesFilePath = Path.Combine(Root, "preferences.json");
    }

    public string Root { get; }
    public string PersistentDataPath { get; }
    public string PrivateFilesPath { get; }
    public string TelemetryPath { get; }
    public string LogFilePath { get; }
    public string PreferencesFilePath { get; }

    /// <summary>The per-user application data folder of this OS, plus the game's own folder name.</summary>
    public static string DefaultRoot()
    {
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (userData.Length == 0)
        {
            throw new DataFolderException(ApplicationFolderName, "The system reports no user data folder for this user.");
        }
        return Path.Combine(userData, ApplicationFolderName);
    }

    /// <summary>Creates every folder and checks that the root accepts writes.</summary>
    /// <exception cref="DataFolderException">A folder cannot be created or written to.</exception>
    public void EnsureCreated()
    {
        foreach (var folder in new[] { Root, PersistentDataPath, PrivateFilesPath, TelemetryPath })
        {
            Attempt(folder, () => Directory.CreateDirectory(folder));
        }
        // Folders left by an earlier run exist even on read-only media; find that out now rather
        // than at the first save in the middle of a race.
        Attempt(Root, ProbeWrite);
    }

    private void ProbeWrite()
    {
        var probe = Path.Combine(Root, ".write-probe");
        using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        stream.WriteByte(0);
    }

    private static void Attempt(string path, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The system's own words for a file in the way are misleading ("could not find a part of the path").
            var cause = FileInTheWay(path) is { } file ? $"'{file}' is a file, not a folder." : e.Message;
            throw new DataFolderException(path, cause, e);
        }
    }

    private static string? FileInTheWay(string path)
    {
        for (var current = path; current is not null; current = Path.GetDirectoryName(current))
        {
            if (File.Exists(current)) return current;
        }
        return null;
    }
}
