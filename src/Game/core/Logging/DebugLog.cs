using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// The logging and assertion facade. As an asset it holds the tag filter: loading or enabling it makes its
/// <see cref="logEverything"/> flag and <see cref="activeTags"/> list the active ones. Until then every line passes.
/// The operations run on the main thread, except <see cref="LogOnThread"/> and <see cref="LogErrorOnThread"/>.
/// </summary>
public sealed partial class DebugLog
{
    public const string COLOR_TAG_FORMAT = "<color=#{0}>{1}</color>";

    private static readonly Lazy<DateTime> StartTime = new(() => DateTime.Now, LazyThreadSafetyMode.ExecutionAndPublication);
    private static bool activeLogEverything = true;
    private static List<LogTagAndColor>? activeTagList;

    public bool logEverything = true;
    public List<LogTagAndColor> activeTags = [];

    /// <summary>The local date and time of the first use, from whichever thread asked first.</summary>
    public static DateTime LogStartTime => StartTime.Value;

    /// <summary>Adopts this asset's filter; the list is shared, not copied, so later edits to it apply at once.</summary>
    public void OnEnable()
    {
        activeLogEverything = logEverything;
        activeTagList = activeTags;
    }

    /// <summary>Whether a line under the tag passes the filter; the first listed entry for a tag decides.</summary>
    public static bool ShouldLog(LogTag tag)
    {
        if (activeLogEverything || activeTagList is null) return true;
        foreach (var entry in activeTagList)
        {
            if (entry.tag == tag) return entry.show;
        }
        return false;
    }

    /// <summary>Tagged lines are never coloured, so every tag answers white.</summary>
    public static Color GetLogColor(LogTag tag) => Color.White;

    /// <summary>Back to the state at process start: everything passes.</summary>
    internal static void ResetFilter()
    {
        activeLogEverything = true;
        activeTagList = null;
    }
}
