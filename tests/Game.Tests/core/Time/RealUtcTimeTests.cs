/*
 * Checks RealUtcTime, which records a server time and from then on answers that time moved on by
 * as much as the device clock has moved. The constructor sets the test world's clock to a fixed
 * moment, so each expected value is plain arithmetic on DeviceNow or ServerTime. A server time
 * enters as a number, as a date text, or through the Date header of a finished download. The
 * record lives in the shared GameState.Instance, which is why the restart test can swap that
 * object and why Dispose must end the world after each test.
 */
using Kelto;
using Kelto.Messages;
using Kelto.Web;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core.Messages;
using Sprintfield.Game.Tests.Services.Web;
using Sprintfield.Tests.Shared;

namespace Sprintfield.Game.Tests.Core.Time;

public sealed class RealUtcTimeTests : IDisposable
{
    // 2024-01-02 03:04:05 UTC.
    private const int ServerTime = 1704164645;
    /// <summary>
    /// 215 days and 15 hours before ServerTime. That distance is accepted, while a text 729 days
    /// before this date is refused, so moving the date can change which texts are taken.
    /// </summary>
    private static readonly DateTime DeviceNow = new(2023, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly WebWorld web = new();

    public RealUtcTimeTests() => web.Clock.UtcNow = DeviceNow;

    public void Dispose() => web.Dispose();

    [Fact]
    public void A_server_time_reads_on_with_the_device_clock_also_after_a_restart()
    {
        RealUtcTime.OnGotTimeNumber(ServerTime);
        Assert.Equal(ServerTime, RealUtcTime.RealTime);

        // The correction is not a frozen number: 60 s on the device clock show up as 60 s on the
        // corrected one.
        web.Clock.Advance(60);
        Assert.Equal(ServerTime + 60, RealUtcTime.RealTime, 6);

        // A new process: the record read back from its bytes, the device clock moved on meanwhile.
        var state = GameState.Instance!;
        state.Version = "1";
        state.BeforeSerialization();
        // Only what the bytes carry survives here, so both the server time and the device time
        // paired with it have to be serialized.
        GameState.Instance = GameState.Deserialize(GameState.SerializeToBytes(state));
        GameState.Instance.Init();
        web.Clock.UtcNow += TimeSpan.FromSeconds(30);

        Assert.True(RealUtcTime.GotRealTime);
        Assert.Equal(ServerTime + 90, RealUtcTime.RealTime, 6);
        // 60 s before the restart and 30 s across it, counted from the moment of recording.
        Assert.Equal(90, RealUtcTime.TimeSinceLastRealTime, 6);
    }

    [Fact]
    public void Recording_logs_the_flag_raises_the_event_then_announces_it()
    {
        var journal = new List<string>();
        // The handler reads the flag while the event is being raised, so "True" in the journal
        // shows that it was set first.
        RealUtcTime.OnGotTimeEvent += time => journal.Add("event " + time + " " + RealUtcTime.GotRealTime);
        // Both listeners write to one journal, which makes their relative order visible.
        GlobalMessagesHub.Instance.Subscribe<GotUTCTimeMessage>(new HubProbe("hub", journal));

        RealUtcTime.OnGotTimeNumber(ServerTime);

        Assert.Equal(["event " + ServerTime + " True", "hub:GotUTCTimeMessage"], journal);
        Assert.Contains("GotRealTime set to True", web.Messages);
        // The device time stored beside the server time is the reference from which later elapsed
        // time is measured.
        Assert.Equal(TimeUtilsTests.Unix(DeviceNow), GameState.Instance!.MatchingDeviceTime);
    }

    [Fact]
    public void Before_any_server_time_the_corrected_clock_and_its_timeouts_fail_the_assertion()
    {
        var error = Assert.Throws<AssertionException>(() => RealUtcTime.RealTime);
        Assert.Equal("Trying to get RealTime when there is no real time! Try to delay this call", error.Message);
        // Reading a timeout needs the corrected clock too, so it fails like RealTime does instead
        // of falling back on the device clock.
        Assert.Throws<AssertionException>(() => new TimeoutUtc(5).IsTicking());
        Assert.Throws<AssertionException>(() => new TimeoutInState("daily").SecondsToTimeout);
    }

    /// <summary>
    /// The second value is the time that must be recorded, or null when the text must be refused.
    /// The row with +02:00 gives 05:04:05 less two hours, the same instant as the others.
    /// </summary>
    public static TheoryData<string, int?> DateTexts => new()
    {
        { "Tue, 02 Jan 2024 03:04:05 GMT", ServerTime },
        { "2024-01-02 03:04:05", ServerTime },
        { "2024-01-02T05:04:05+02:00", ServerTime },
        { "  Tue, 02 Jan 2024 03:04:05 GMT ", ServerTime },
        { "Tue, 32 Jan 2024 03:04:05 GMT", null },
        { "soon", null },
        { "1", null },
        // Years away from the device's clock: a broken header, not a wrong clock.
        { "Fri, 31 Dec 9999 23:59:59 GMT", null },
        { "Thu, 01 Jan 1970 00:00:00 GMT", null },
        { "Wed, 02 Jun 2021 12:00:00 GMT", null },
    };

    // An earlier correction (of 100 s) is kept when a text is not taken.
    [Theory]
    [MemberData(nameof(DateTexts))]
    public void A_date_text_is_read_in_the_invariant_culture_as_UTC_when_it_names_no_zone(string text, int? recorded)
    {
        // The current culture is deliberately not the invariant one, so the reading cannot depend
        // on it unnoticed.
        using var culture = new CultureScope("de-DE");
        var earlier = RecordedAt(100);

        RealUtcTime.OnGotTimeString(text);

        // A refused text leaves the time 100 s ahead of the device in place. It neither clears nor
        // replaces it.
        Assert.Equal(recorded ?? earlier, RealUtcTime.LastRealTime);
        Assert.Contains("Got time string: " + text, web.Messages);
        // A warning is logged exactly when the text is refused.
        Assert.Equal(recorded is null, web.World.Lines.Any(line => line.Type == LogType.Warning));
    }

    [Fact]
    public void Server_seconds_truncate_toward_zero_and_hold_at_the_32_bit_limits()
    {
        // 1e12 is beyond the int range and is held at 2147483647. A bare unchecked cast has no
        // specified result for such values or for NaN, so they need handling of their own.
        Assert.Equal([5, -5, int.MaxValue, int.MinValue, 0], new[] { 5.9, -5.9, 1e12, -1e12, double.NaN }.Select(RealUtcTime.ToServerSeconds));
    }

    public enum Header { Ahead, Behind, Missing }

    [Theory]
    [InlineData(Header.Ahead, 3600)]
    [InlineData(Header.Behind, -3600)]
    [InlineData(Header.Missing, 100)]
    public void A_finished_download_corrects_the_clock_from_its_date_header(Header header, int offset)
    {
        // Gives the Missing case something to keep: without a Date header the clock must still be
        // 100 s ahead afterwards.
        RecordedAt(100);
        // "R" is the date format of HTTP headers and carries whole seconds only. DeviceNow has no
        // fraction, so nothing is lost.
        var date = (DeviceNow + TimeSpan.FromSeconds(offset)).ToString("R");
        using var server = new LoopbackHttpServer(_ => header == Header.Missing ? Reply.Text(200, "OK", "x") : Reply.Text(200, "OK", "x", ("Date", date)));

        var request = new TextWebRequest(server.Url(), null);
        request.Load(web.Host);
        web.RunUntil(() => request.IsDone, "the download");

        Assert.Equal(TimeUtilsTests.Unix(DeviceNow) + offset, RealUtcTime.RealTime, 0);
    }

    /// <summary>Records a server time that many seconds ahead of the device, and answers it.</summary>
    private static int RecordedAt(int offset)
    {
        var time = (int)TimeUtilsTests.Unix(DeviceNow) + offset;
        RealUtcTime.OnGotTimeNumber(time);
        return time;
    }
}
