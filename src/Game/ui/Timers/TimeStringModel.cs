using System.Globalization;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// A span of seconds from a time model as text, in the format set for the largest unit the span reaches: with days,
/// hours and minutes formats, under a minute uses the seconds format, under an hour the minutes one and so on; a
/// whole number of days, hours or minutes uses the "only" format of that unit when there is one. A unit shown as the
/// largest counts the whole span (75 s with "{1}:{0:00}" is 1:15, 3725 s is 62:05). The text is made again only when
/// the number of seconds changes.
/// </summary>
public sealed class TimeStringModel : Component, IStringModel
{
    public static readonly TimeResolution[] DAYS_RESOLUTIONS =
        [TimeResolution.SecondsMinutesHoursDays, TimeResolution.MinutesHoursDays, TimeResolution.HoursDays, TimeResolution.DaysOnly];
    public static readonly TimeResolution[] HOURS_RESOLUTIONS =
        [TimeResolution.SecondsMinutesHours, TimeResolution.MinutesHours, TimeResolution.HoursOnly];
    public static readonly TimeResolution[] MINUTES_RESOLUTIONS = [TimeResolution.SecondsMinutes, TimeResolution.MinutesOnly];

    private const int PathLevels = 5;
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    [Required] public ITimeInSecondsModel? timeInSecondsModel;
    public int timeInSecondsIndex;
    public TimeFormat[] _formats = [];

    private readonly Dictionary<TimeResolution, string> formats = [];
    private int shownSeconds = -1;
    private string text = "";

    protected override void OnCreate()
    {
        formats.Clear();
        // A later entry of a resolution replaces an earlier one.
        foreach (var entry in _formats) formats[entry.resolution] = entry.format;
    }

    /// <summary>The index is not used: the seconds are the model's at <see cref="timeInSecondsIndex"/>.</summary>
    public string? GetString(int index)
    {
        int t;
        try
        {
            t = timeInSecondsModel!.GetTimeInSeconds(timeInSecondsIndex);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("From " + Transform.PathInHierarchy(PathLevels), e);
        }
        if (t < 0) t = 0;
        if (t == shownSeconds) return text;
        shownSeconds = t;
        text = Format(t);
        return text;
    }

    public HashSet<Type>? GetStringValuesEnum() => null;

    private string Format(int t)
    {
        int minutesTotal = t / SecondsPerMinute, secondsPart = t % SecondsPerMinute, hoursTotal = t / SecondsPerHour, minutesPart = minutesTotal % 60;
        int seconds = t, minutes = 0, hours = 0, days = 0;
        string? chosen = null;

        if (First(DAYS_RESOLUTIONS) is { } daysFormat)
        {
            chosen = daysFormat;
            days = t / SecondsPerDay;
            hours = hoursTotal % 24;
            minutes = minutesPart;
            seconds = secondsPart;
            if (t >= SecondsPerDay && minutesPart == 0 && secondsPart == 0 && hours == 0 && formats.TryGetValue(TimeResolution.DaysOnly, out var daysOnly))
                chosen = daysOnly;
        }
        if (First(HOURS_RESOLUTIONS) is { } hoursFormat && (t < SecondsPerDay || chosen is null))
        {
            chosen = t >= SecondsPerHour && minutesPart == 0 && secondsPart == 0 && formats.TryGetValue(TimeResolution.HoursOnly, out var hoursOnly)
                ? hoursOnly
                : hoursFormat;
            hours = hoursTotal;
            minutes = minutesPart;
            seconds = secondsPart;
        }
        if (First(MINUTES_RESOLUTIONS) is { } minutesFormat && (t < SecondsPerHour || chosen is null))
        {
            chosen = t >= SecondsPerMinute && secondsPart == 0 && formats.TryGetValue(TimeResolution.MinutesOnly, out var minutesOnly)
                ? minutesOnly
                : minutesFormat;
            minutes = minutesTotal;
            seconds = secondsPart;
        }
        if (formats.TryGetValue(TimeResolution.SecondsOnly, out var secondsOnly) && (t < SecondsPerMinute || chosen is null)) chosen = secondsOnly;
        return string.Format(CultureInfo.InvariantCulture, chosen ?? "{0}", seconds, minutes, hours, days);
    }

    private string? First(TimeResolution[] resolutions)
    {
        foreach (var resolution in resolutions)
        {
            if (formats.TryGetValue(resolution, out var format)) return format;
        }
        return null;
    }
}
