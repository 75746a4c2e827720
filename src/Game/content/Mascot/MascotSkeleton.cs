using Kelto;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The mascot's skeleton: its skeleton and atlas files packed into the game, its pictures painted from shapes
/// (<see cref="MascotArt"/>). Read once per run and shared by every skeleton that shows it; a file that cannot be
/// read is logged as an error and shows nothing.
/// </summary>
public static class MascotSkeleton
{
    public const string SkeletonFile = "mascot.skeleton.json";
    public const string AtlasFile = "mascot.atlas.json";
    public const string Run = "run";
    public const string Blink = "blink";
    public const string Wave = "wave";

    private static readonly Lazy<SkeletonData?> Loaded = new(Load);

    public static SkeletonData? Data => Loaded.Value;

    /// <exception cref="SkeletalDataException">A file is damaged.</exception>
    internal static SkeletonData Read(string skeletonJson, string atlasJson)
    {
        var atlas = AtlasJson.Read(AtlasFile, atlasJson, (_, width, height) => new PixelImage(width, height));
        MascotArt.Paint(atlas);
        return SkeletonJson.Read(SkeletonFile, skeletonJson, atlas);
    }

    private static SkeletonData? Load()
    {
        try
        {
            return Read(Packed(SkeletonFile), Packed(AtlasFile));
        }
        catch (SkeletalDataException e)
        {
            DebugLog.LogError("The mascot cannot be shown: " + e.Message);
            return null;
        }
    }

    private static string Packed(string file)
    {
        using var stream = typeof(MascotSkeleton).Assembly.GetManifestResourceStream("skeletons/" + file)
            ?? throw new SkeletalDataException(file, "the game", "is not packed into the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
