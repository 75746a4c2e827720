using System.Text.Json;
using Kelto.Advertising;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

public sealed class TelemetryTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Each_call_is_one_flushed_line_with_sequence_time_frame_direction_operation_and_arguments()
    {
        // Ninety frames of 1/60 s give the 1.5 s and the frame number 90 expected in the line.
        fixture.World.Frames(90);
        var channel = fixture.Sdks.Telemetry.Channel("probe");

        // One argument of each kind the writer must handle; the quotes inside the name check the
        // JSON escaping, and null must be written as a null, not left out.
        channel.Call("Report", ("level", 4), ("won", true), ("ratio", 0.25f), ("name", "a \"b\""), ("none", null), ("list", new[] { "x", "y" }));

        // Read while the writer still holds the file open: the line is already on disk.
        var line = Assert.Single(fixture.Lines("probe"));
        Assert.Equal(1, line.GetProperty("seq").GetInt64());
        Assert.Equal(1.5, line.GetProperty("time").GetDouble(), 3);
        Assert.Equal(90, line.GetProperty("frame").GetInt64());
        Assert.Equal("call", line.GetProperty("dir").GetString());
        Assert.Equal("Report", line.GetProperty("op").GetString());
        var args = line.GetProperty("args");
        Assert.Equal(4, args.GetProperty("level").GetInt32());
        Assert.True(args.GetProperty("won").GetBoolean());
        Assert.Equal(0.25, args.GetProperty("ratio").GetDouble());
        Assert.Equal("a \"b\"", args.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Null, args.GetProperty("none").ValueKind);
        Assert.Equal(["x", "y"], args.GetProperty("list").EnumerateArray().Select(item => item.GetString()));

        channel.Callback("Answer");
        Assert.Equal(["call Report", "callback Answer"], fixture.Operations("probe"));
    }

    [Fact]
    public void The_sequence_runs_across_files_so_they_merge_in_order()
    {
        var first = fixture.Sdks.Telemetry.Channel("one");
        var second = fixture.Sdks.Telemetry.Channel("two");

        first.Call("a");
        second.Call("b");
        first.Call("c");

        // The calls alternate between files, so the first holds 1 and 3 and the second holds 2;
        // sorting all lines by "seq" restores the order of the calls.
        Assert.Equal([1L, 3L], fixture.Lines("one").Select(line => line.GetProperty("seq").GetInt64()));
        Assert.Equal([2L], fixture.Lines("two").Select(line => line.GetProperty("seq").GetInt64()));
    }

    [Fact]
    public void Numbers_are_written_the_same_under_a_comma_culture()
    {
        // German uses a decimal comma, which would turn 2.5 into "2,5" and break the JSON.
        using var culture = new CultureScope("de-DE");
        fixture.World.Frames(3);

        fixture.Sdks.Telemetry.Channel("probe").Call("Amount", ("amount", 2.5f));

        var text = File.ReadAllText(Path.Combine(fixture.TelemetryFolder, "probe.jsonl"));
        Assert.Contains("\"amount\":2.5", text, StringComparison.Ordinal);
        // Three frames of 1/60 s are 0.05 s; without a closing comma in the expected text, further
        // digits after it are allowed.
        Assert.Contains("\"time\":0.05", text, StringComparison.Ordinal);
    }

    [Fact]
    public void User_ids_are_written_only_as_a_short_hash_and_app_keys_never()
    {
        const string userId = "5b0c1d2e-user-0042";
        const string appKey = "85460dcd";
        var ads = fixture.Sdks.AdMediation;

        ads.SetUserId(userId);
        ads.Analytics.SetAppUserId(userId);
        ads.Analytics.Start(appKey);
        ads.AdQuality.Start("1f2e3d4c-5b6a-7980-a1b2-c3d4e5f60718");

        // The raw text is searched rather than parsed arguments, so a leak under any name or in
        // any field would be found.
        var text = File.ReadAllText(Path.Combine(fixture.TelemetryFolder, "ads.jsonl"));
        Assert.DoesNotContain(userId, text, StringComparison.Ordinal);
        Assert.DoesNotContain(appKey, text, StringComparison.Ordinal);
        Assert.DoesNotContain("1f2e3d4c", text, StringComparison.Ordinal);
        var hash = TelemetryIds.Hash(userId);
        Assert.Matches("^[0-9a-f]{8}$", hash);
        // The two lines are those of SetUserId and SetAppUserId, which must agree on the hash so
        // that they can be matched. TryGetProperty is needed because other lines in the file carry
        // no userId.
        Assert.Equal(2, fixture.Lines("ads").Count(line => line.GetProperty("args").TryGetProperty("userId", out var id) && id.GetString() == hash));
    }

    [Fact]
    public void Distinct_ids_hash_apart_and_the_same_id_hashes_alike()
    {
        Assert.Equal(TelemetryIds.Hash("device-1"), TelemetryIds.Hash("device-1"));
        Assert.NotEqual(TelemetryIds.Hash("device-1"), TelemetryIds.Hash("device-2"));
        Assert.Equal("", TelemetryIds.Hash(null));
    }

    [Fact]
    public void Without_a_folder_nothing_is_written_and_nothing_fails()
    {
        // A null folder turns writing off, yet Channel and Call must still work, so callers need
        // no check of their own.
        using var telemetry = new TelemetryLog(null, fixture.World.World.Time, fixture.World.Log);

        telemetry.Channel("x").Call("Anything", ("banner", AdBannerPosition.Top));

        // Looks in the fixture's own telemetry folder, to show that a log without a folder does
        // not fall back to that one.
        Assert.False(Directory.Exists(Path.Combine(fixture.TelemetryFolder)) && File.Exists(Path.Combine(fixture.TelemetryFolder, "x.jsonl")));
    }
}
