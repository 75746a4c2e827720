/*
 * Plays one scripted race through RaceGame and inspects what it left on disk and in the log.
 * PlayOneRace drives the game from the first stage's start to the second's; Events then merges the
 * telemetry files into a single ordered list, which is checked against EventCatalogue and the
 * Golden list. The second test plays the same race with known keys and searches the raw telemetry
 * and log text for them.
 */
using System.Text.RegularExpressions;
using Kelto;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Services.Catalogue;

/// <summary>
/// One scripted headless race, start to the next stage's start, read back from the stand-ins' telemetry: the
/// analytics events it sends, in order, each one of the catalogue's; and no key or id in the clear anywhere.
/// </summary>
public sealed class RaceTelemetryTests
{
    // The device id's hash differs from run to run; everything else is the same every time.
    private const string HashedId = "########";

    /// <summary>
    /// The expected lines in the format of Recorded.ToString: channel, operation, raw JSON. The
    /// order spans all channels, so moving a call in the game changes this list even if its fields
    /// stay the same.
    /// </summary>
    private static readonly string[] Golden =
    [
        """analytics GameAnalytics.SetCustomId {"userId":"########"}""",
        """analytics GameAnalytics.Initialize {}""",
        """analytics GameAnalytics.EventInterstitial {"action":"Loaded","adNetwork":"LocalMediation","placement":"DefaultInterstitial"}""",
        """analytics GameAnalytics.SetDimension {"index":2,"dimension":"Test00"}""",
        """publisher TrackEvent {"name":"Test","value1":"Test00","value2":"","value3":""}""",
        """social LogAppEvent {"name":"Test","valueToSum":null,"parameters":{"fb_content_id":"Test00"}}""",
        """analytics Attribution.TrackInAppEvent {"name":"ABTest","parameters":{"TestIndex":"0"}}""",
        """analytics GameAnalytics.EventProgression {"status":"Start","stage":"1"}""",
        """analytics Halvarin.EventProgression {"status":"GameStart","stage":1}""",
        """social LogAppEvent {"name":"StageStart","valueToSum":null,"parameters":{"fb_level":1}}""",
        """analytics GameAnalytics.EventProgression {"status":"Complete","stage":"1","score":1}""",
        """social LogAppEvent {"name":"StageComplete","valueToSum":1,"parameters":{"fb_level":1,"fb_success":true}}""",
        """analytics GameAnalytics.EventVirtualCurrency {"flow":"source","currency":"Coins","amount":100,"itemType":"Race","itemId":"1"}""",
        """publisher NotifyLevelCompleted {"level":1,"willAnswer":true}""",
        """analytics GameAnalytics.EventProgression {"status":"Start","stage":"2"}""",
        """analytics Halvarin.EventProgression {"status":"GameStart","stage":2}""",
        """social LogAppEvent {"name":"StageStart","valueToSum":null,"parameters":{"fb_level":2}}""",
    ];

    [Fact]
    public void A_won_race_sends_the_catalogues_events_in_order_with_their_fields()
    {
        using var game = new RaceGame();
        PlayOneRace(game);

        var events = Events(game);

        Assert.All(events, recorded =>
        {
            var entries = EventCatalogue.Matching(recorded.Channel, recorded.Operation, recorded.Arguments).ToList();
            // No match means an event or field the catalogue does not know; two or more mean that
            // its patterns overlap. The message names the entries that fit.
            Assert.True(entries.Count == 1, $"'{recorded}' fits {entries.Count} catalogue entries: {string.Join(", ", entries)}");
        });
        // Only an id of eight lowercase hex digits is masked. An empty id, which the catalogue
        // would accept, stays as it is and fails the comparison with Golden.
        var actual = events.Select(recorded => Regex.Replace(recorded.ToString(), "\"userId\":\"[0-9a-f]{8}\"", "\"userId\":\"" + HashedId + "\""));
        Assert.True(Golden.SequenceEqual(actual), "The race's events differ from the golden list; they were:\n" + string.Join("\n", actual));
    }

    [Fact]
    public void No_key_or_id_is_written_in_the_clear_to_the_log_or_the_telemetry()
    {
        // Distinctive sample values, one for each setting below, so that finding one in the output
        // can only mean that the setting was written out.
        string[] keys = ["85460dcd", "1f2e3d4c-5b6a-7980-a1b2-c3d4e5f60718", "Ab3dEf6hIj9kLm2nOp5qRs", "https://events.example/v1/ingest", "k3y!k3y#k3y$k3y%k3y&k3y*k3y+k3"];
        var standIns = $$"""
            { "adsAnalyticsAppKey": "{{keys[0]}}", "adQualityAppKey": "{{keys[1]}}", "attributionDevKey": "{{keys[2]}}",
              "eventsEndpoint": "{{keys[3]}}", "eventsKey": "{{keys[4]}}" }
            """;
        using var game = new RaceGame(standIns: standIns);
        PlayOneRace(game);
        var state = GameState.Instance!;

        // Reads every file in the folder, not just the event channels, while the game is still
        // running.
        var telemetry = string.Join("\n", Directory.GetFiles(game.World.Folders!.TelemetryPath).Select(ReadShared));
        var log = string.Join("\n", game.Lines.Select(line => line.Text));
        Assert.All(keys, key =>
        {
            Assert.DoesNotContain(key, telemetry, StringComparison.Ordinal);
            Assert.DoesNotContain(key, log, StringComparison.Ordinal);
        });
        // The count is exact, so the test also fails if one of these log lines goes missing or is
        // repeated.
        Assert.Equal(5, game.Lines.Count(line => line.Text.Contains(" as expected", StringComparison.Ordinal)));
        var udid = state.Udid ?? "";
        // Guards the next two checks: an empty id is contained in any text, so searching for it
        // would say nothing.
        Assert.NotEmpty(udid);
        Assert.DoesNotContain(udid, telemetry, StringComparison.Ordinal);
        // Shows that the id did reach the telemetry in hashed form, so its absence above is not
        // just because nothing was sent.
        Assert.Contains(TelemetryIds.Hash(udid), telemetry, StringComparison.Ordinal);
        // A user id may be unset here; it is searched for only when there is one.
        if (!string.IsNullOrEmpty(state.UserId)) Assert.DoesNotContain(state.UserId, telemetry, StringComparison.Ordinal);
    }

    // Start, finish first, continue on the win menu, and start the next stage once the report is answered.
    private static void PlayOneRace(RaceGame game)
    {
        Assert.True(game.StartStage());
        game.NearTheFinish();
        // RunUntil gives up after the limit and returns false, so a stalled race fails with the
        // given text instead of hanging.
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 600), "the player finishes");
        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, 600), "the win menu comes up");
        game.Press(RaceMenus.ContinueButton);
        // The restart has to be complete before the next start, whose three stage 2 events end the
        // Golden list.
        Assert.True(game.RunUntil(() => game.Restarts == 1, 600), "the report is answered and the stage restarts");
        Assert.True(game.StartStage());
    }

    /// <summary>
    /// Returns the recorded events in the order they were sent. The files are read one after
    /// another, which loses how the channels interleave, so each line keeps its seq number and the
    /// list is sorted by it at the end.
    /// </summary>
    private static List<Recorded> Events(RaceGame game)
    {
        var folder = game.World.Folders!.TelemetryPath;
        var lines = new List<(long Seq, Recorded Event)>();
        foreach (var file in Directory.GetFiles(folder, "*.jsonl"))
        {
            var channel = Path.GetFileNameWithoutExtension(file);
            foreach (var line in TelemetryFile.Lines(folder, channel))
            {
                var operation = line.GetProperty("op").GetString()!;
                // Keeps only lines whose direction is "call" and which the catalogue counts as
                // events; the rest is bookkeeping.
                if (line.GetProperty("dir").GetString() != "call" || !EventCatalogue.IsEvent(channel, operation)) continue;
                // GetRawText keeps the JSON exactly as written, which both the patterns and the
                // Golden comparison depend on.
                lines.Add((line.GetProperty("seq").GetInt64(), new Recorded(channel, operation, line.GetProperty("args").GetRawText())));
            }
        }
        return [.. lines.OrderBy(line => line.Seq).Select(line => line.Event)];
    }

    private static string ReadShared(string path)
    {
        // FileShare.ReadWrite lets the file be opened while the running game may still hold it
        // open for writing; a plain read could be refused.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private sealed record Recorded(string Channel, string Operation, string Arguments)
    {
        /// <summary>
        /// Golden is compared with this text, so changing the format means rewriting that list.
        /// </summary>
        public override string ToString() => Channel + " " + Operation + " " + Arguments;
    }
}
