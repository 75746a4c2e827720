using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;

namespace Kelto.Utils;

/// <summary>Texts and pictures from the packaged resources, and the private files folder with the path rules of app storage.</summary>
public static class ResourceUtils
{
    public const string INTERNAL_STORAGE_PREFIX = "/data";
    private const string StorageMarker = "/data/com.";

    private static string? _persistentInternalDataPath;
    private static DataFolders? pathFolders;

    /// <summary>The text of the packaged text resource at the path (no extension, relative to the resources), or null.</summary>
    public static string? ReadTextFromFile(string path)
    {
        DebugLog.Assert(!path.EndsWith(".txt", StringComparison.Ordinal), "Path should not include the extension of the file. Got: " + path);
        DebugLog.Assert(!path.Contains("/Resources/", StringComparison.Ordinal), "Path should be relative to a Resources folder. Got: " + path);
        return World.Current.Resources.Load<TextAsset>(path)?.Text;
    }

    /// <summary>
    /// The first picture named <paramref name="imageName"/> among the sprites of the packaged resource at the path (a
    /// list of sprites, or one sprite), or null.
    /// </summary>
    public static Sprite? GetImageInAtlas(string atlasPath, string imageName)
    {
        var resources = World.Current.Resources;
        var sprites = resources.Load<IReadOnlyList<Sprite>>(atlasPath) ?? (resources.Load<Sprite>(atlasPath) is { } single ? [single] : []);
        foreach (var sprite in sprites)
        {
            if (string.Equals(sprite.Name, imageName, StringComparison.Ordinal)) return sprite;
        }
        return null;
    }

    /// <summary>
    /// The app's private files folder, worked out once and then kept. This host has no phone runtime to ask, so
    /// the folder is the data folders' private files path. Kept per set of data folders, so a new world with
    /// other folders (a test) does not see a stale path.
    /// </summary>
    public static string PersistentInternalDataPath
    {
        get
        {
            var world = World.Current;
            var folders = world.Folders ?? throw new InvalidOperationException("The running world has no data folders.");
            if (_persistentInternalDataPath is not null && ReferenceEquals(folders, pathFolders)) return _persistentInternalDataPath;

            // Straight to the engine's log: this runs while the log facade may not be set up yet.
            world.Log.Info(folders.PersistentDataPath);
            var path = folders.PrivateFilesPath;
            world.Log.Info("Got internal path: " + path);
            _persistentInternalDataPath = path.Length == 0 ? folders.PersistentDataPath : path;
            pathFolders = folders;
            return _persistentInternalDataPath;
        }
    }

    /// <summary>The rest of the path from "/data/com." on, or null when it does not occur.</summary>
    public static string? GetStorageSuffix(string path)
    {
        var start = path.IndexOf(StorageMarker, StringComparison.Ordinal);
        return start < 0 ? null : path[start..];
    }

    /// <summary>An external app folder turned into its internal one; other paths unchanged.</summary>
    public static string ToInternalStorage(string path) =>
        GetStorageSuffix(path) is { } suffix ? INTERNAL_STORAGE_PREFIX + suffix : path;

    public static bool IsInternalStorage(string path) => path.StartsWith("/data/data/com.", StringComparison.Ordinal);
}
