/*
 * Sends each stage event to up to three forwarders reached through the given BIController. The
 * methods keep no state and expect a non-null controller, which callers check first. GameAnalytics
 * gets the stage number as text, the others as a number.
 */
using System.Globalization;
using Kelto.Reporting;

namespace Module.Stages;

/// <summary>The progression events of a stage, to the event-analytics, publisher and social-network forwarders; n is 1-based.</summary>
public static class StageAnalyticsUtils
{
    public const string StageStartEvent = "StageStart";
    public const string StageCompleteEvent = "StageComplete";
    public const string StageFailedEvent = "StageFailed";

    public static void ReportStageStart(BIController bi, int stageNumber)
    {
        bi.GameAnalytics.EventProgression(GAProgressionStatus.Start, Text(stageNumber));
        bi.Halvarin.EventProgression(HalvarinProgressionStatus.GameStart, stageNumber);
        bi.Facebook.LogEvent(StageStartEvent, null, new Dictionary<string, object> { [FacebookEvents.Level] = stageNumber });
    }

    /// <summary>
    /// The number is that of the stage just won: the win menu raises the 0-based index first, so
    /// winning at index 4 stores 5 and reports 5.
    /// </summary>
    public static void ReportStageComplete(BIController bi, int stageNumber)
    {
        bi.GameAnalytics.EventProgression(GAProgressionStatus.Complete, Text(stageNumber));
        bi.Halvarin.EventProgression(HalvarinProgressionStatus.LevelCompleted, stageNumber);
        bi.Facebook.LogEvent(StageCompleteEvent, null, Outcome(stageNumber, true));
    }

    /// <summary>The race's win: the final rank is the score and the social-network value; the publisher hears nothing.</summary>
    public static void ReportRaceComplete(BIController bi, int stageNumber, int rank)
    {
        bi.GameAnalytics.EventProgression(GAProgressionStatus.Complete, Text(stageNumber), rank);
        bi.Facebook.LogEvent(StageCompleteEvent, rank, Outcome(stageNumber, true));
    }

    /// <summary>
    /// Here the index has not moved, so callers add one: losing at index 4 reports 5.
    /// </summary>
    public static void ReportStageFailed(BIController bi, int stageNumber)
    {
        bi.GameAnalytics.EventProgression(GAProgressionStatus.Fail, Text(stageNumber));
        bi.Halvarin.EventProgression(HalvarinProgressionStatus.LevelFailed, stageNumber);
        bi.Facebook.LogEvent(StageFailedEvent, null, Outcome(stageNumber, false));
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's locale.
    /// </summary>
    private static string Text(int stageNumber) => stageNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds a new dictionary per call, so no two events share one.
    /// </summary>
    private static Dictionary<string, object> Outcome(int stageNumber, bool success) =>
        new() { [FacebookEvents.Level] = stageNumber, [FacebookEvents.Success] = success };
}
