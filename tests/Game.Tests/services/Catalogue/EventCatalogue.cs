/*
 * Describes each analytics event as a channel, an operation and a regular expression over the
 * recorded JSON arguments. A reader of telemetry first asks IsEvent whether a line counts as an
 * event, then passes it to Matching, which returns the entries that fit. One result means the line
 * is known; none means an unknown event or a wrong field, and several mean that entries overlap.
 * New entries must therefore stay distinct from those with the same channel and operation.
 */
using System.Text.RegularExpressions;

namespace Sprintfield.Game.Tests.Services.Catalogue;

/// <summary>
/// The game's analytics events as the stand-ins record them: per event its telemetry file, operation and the exact
/// fields of its arguments, in their order, as a pattern over the recorded JSON. Only the files and operations
/// listed in <see cref="Operations"/> carry events; the stand-ins' other lines are their own bookkeeping.
/// </summary>
internal static class EventCatalogue
{
    /// <summary>
    /// A stage as quoted text, unlike Level, which is the bare number. Both start at 1 and allow no
    /// leading zero, so 0 and 07 do not fit.
    /// </summary>
    private const string Stage = "\"[1-9][0-9]*\"";
    private const string Level = "[1-9][0-9]*";
    /// <summary>
    /// Accepts the forms a JSON writer may give a floating-point value, such as 41.5, -3 or 1E+16.
    /// </summary>
    private const string Number = "-?[0-9]+(\\.[0-9]+)?(E[-+]?[0-9]+)?";
    /// <summary>
    /// Needs at least one character, so an empty name or message fits no entry that uses it.
    /// </summary>
    private const string Text = "\"[^\"]+\"";
    private const string TestDimension = "\"Test0[01]\"";

    /// <summary>
    /// The star takes in every operation of the analytics channel, so a new one there without an
    /// entry shows up as unmatched. On the other channels an operation that is not listed is
    /// ignored, such as the publisher's Start.
    /// </summary>
    public static readonly (string Channel, string Operation)[] Operations =
    [
        ("analytics", "*"),
        ("social", "LogAppEvent"),
        ("social", "LogPurchase"),
        ("publisher", "TrackEvent"),
        ("publisher", "NotifyLevelCompleted"),
        ("publisher", "NotifyLevelFailed"),
    ];

    /// <summary>
    /// In the $$$ strings three braces insert a constant and fewer are literal, so the last brace
    /// of {{{Stage}}}} closes the JSON object. Patterns cover the whole text, which keeps similar
    /// entries apart: a completed stage with "score":1 fits only the entry with rank, because the
    /// plain one ends after the stage. Fields must appear in the written order and without spaces.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new("custom user id", "analytics", "GameAnalytics.SetCustomId", """{"userId":"([0-9a-f]{8})?"}"""),
        new("initialisation", "analytics", "GameAnalytics.Initialize", "{}"),
        new("progression start", "analytics", "GameAnalytics.EventProgression", $$$"""{"status":"Start","stage":{{{Stage}}}}"""),
        new("progression complete", "analytics", "GameAnalytics.EventProgression", $$$"""{"status":"Complete","stage":{{{Stage}}}}"""),
        new("progression complete with rank", "analytics", "GameAnalytics.EventProgression", $$$"""{"status":"Complete","stage":{{{Stage}}},"score":{{{Level}}}}"""),
        new("progression fail", "analytics", "GameAnalytics.EventProgression", $$$"""{"status":"Fail","stage":{{{Stage}}}}"""),
        new("coins gained", "analytics", "GameAnalytics.EventVirtualCurrency", $$$"""{"flow":"source","currency":"Coins","amount":{{{Number}}},"itemType":"(Race|RV|Arena)","itemId":("{{{Level}}}"|"x[0-9]+"|"Shop"|"ArenaCompleted"|"NewArena"|"MysteryCoins")}"""),
        new("coins spent", "analytics", "GameAnalytics.EventVirtualCurrency", $$$"""{"flow":"sink","currency":"Coins","amount":{{{Number}}},"itemType":"(Hat|Pattern)","itemId":{{{Text}}}}"""),
        new("respawn", "analytics", "GameAnalytics.EventDesign", $$$"""{"id":"Respawn:({{{Level}}}|>100)","value":{{{Number}}}}"""),
        new("interstitial ad", "analytics", "GameAnalytics.EventInterstitial", $$$"""{"action":"(Show|Loaded)","adNetwork":{{{Text}}},"placement":"DefaultInterstitial"}"""),
        new("rewarded-video ad", "analytics", "GameAnalytics.EventRewardedVideo", $$$"""{"action":"(Show|RewardReceived|FailedShow)","adNetwork":{{{Text}}},"placement":{{{Text}}}}"""),
        new("error", "analytics", "GameAnalytics.EventError", $$$"""{"severity":"error","message":{{{Text}}}}"""),
        new("A/B dimension", "analytics", "GameAnalytics.SetDimension", $$$"""{"index":2,"dimension":{{{TestDimension}}}}"""),
        new("A/B attribution", "analytics", "Attribution.TrackInAppEvent", """{"name":"ABTest","parameters":{"TestIndex":"[01]"}}"""),
        new("publisher progression hook", "analytics", "Halvarin.EventProgression", $$$"""{"status":"(GameStart|LevelCompleted|LevelFailed)","stage":{{{Level}}}}"""),
        new("social stage start", "social", "LogAppEvent", $$$"""{"name":"StageStart","valueToSum":null,"parameters":{"fb_level":{{{Level}}}}}"""),
        new("social stage complete", "social", "LogAppEvent", $$$"""{"name":"StageComplete","valueToSum":(null|{{{Level}}}),"parameters":{"fb_level":{{{Level}}},"fb_success":true}}"""),
        new("social stage failed", "social", "LogAppEvent", $$$"""{"name":"StageFailed","valueToSum":null,"parameters":{"fb_level":{{{Level}}},"fb_success":false}}"""),
        new("social A/B test", "social", "LogAppEvent", $$$"""{"name":"Test","valueToSum":null,"parameters":{"fb_content_id":{{{TestDimension}}}}}"""),
        new("social interstitial", "social", "LogAppEvent", """{"name":"Interstitial","valueToSum":1,"parameters":null}"""),
        new("social rewarded video", "social", "LogAppEvent", """{"name":"RV","valueToSum":1,"parameters":null}"""),
        new("publisher A/B test", "publisher", "TrackEvent", $$$"""{"name":"Test","value1":{{{TestDimension}}},"value2":"","value3":""}"""),
        new("stage report, completed", "publisher", "NotifyLevelCompleted", $$$"""{"level":{{{Level}}},"willAnswer":(true|false)}"""),
        new("stage report, failed", "publisher", "NotifyLevelFailed", $$$"""{"level":{{{Level}}},"willAnswer":(true|false)}"""),
    ];

    /// <summary>
    /// Channel and operation are compared exactly; the star is a marker of this table, not a
    /// pattern.
    /// </summary>
    public static bool IsEvent(string channel, string operation) =>
        Operations.Any(o => o.Channel == channel && (o.Operation == "*" || o.Operation == operation));

    /// <summary>The entries the recorded line fits; exactly one for a line of the catalogue.</summary>
    public static IEnumerable<Entry> Matching(string channel, string operation, string arguments) =>
        Entries.Where(entry => entry.Channel == channel && entry.Operation == operation && entry.Fits(arguments));

    /// <summary>
    /// The regular expression is built once per entry. It is anchored by joining ^ and $ to the
    /// text, so alternatives must stay inside parentheses; a bare | at the top level would leave
    /// each branch anchored at one end only.
    /// </summary>
    public sealed class Entry(string name, string channel, string operation, string arguments)
    {
        // The JSON's braces and quotes stand for themselves: a brace that opens no count is literal.
        private readonly Regex pattern = new("^" + arguments + "$");

        public string Name { get; } = name;
        public string Channel { get; } = channel;
        public string Operation { get; } = operation;

        public bool Fits(string recorded) => pattern.IsMatch(recorded);

        /// <summary>
        /// Lets a failed check that lists entries show their names.
        /// </summary>
        public override string ToString() => Name;
    }
}
