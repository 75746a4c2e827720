namespace Kelto.UI;

/// <summary>Which parts of a span a time format shows.</summary>
public enum TimeResolution
{
    SecondsOnly = 0,
    SecondsMinutes = 1,
    MinutesHours = 2,
    SecondsMinutesHours = 3,
    MinutesOnly = 4,
    HoursOnly = 5,
    SecondsMinutesHoursDays = 6,
    MinutesHoursDays = 7,
    HoursDays = 8,
    DaysOnly = 9,
}
