/*
 * Checks what BIController's forwarders write to telemetry when they run over the local SDKs of
 * StandInFixture. The constructor hands those SDKs to a BIController and calls Init; most tests
 * then make one call through it and read the recorded lines back by channel: analytics, social or
 * publisher. EventAnalyticsCalls and Sends are one table split in two and joined by the name of
 * the call. Where arguments are compared as raw JSON, field order and number format count as well
 * as the values.
 */
using Kelto;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The analytics facade's forwarders over the local SDKs, read back from the telemetry they write.</summary>
public sealed class AnalyticsForwarderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// fixture and controller. The counts of recorded lines below rely on that.
    /// </summary>
    private readonly StandInFixture fixture = new();
    private readonly BIController bi;

    public AnalyticsForwarderTests()
    {
        bi = new BIController
        {
            publisherSdk = fixture.Sdks.Publisher,
            eventAnalyticsSdk = fixture.Sdks.EventAnalytics,
            attributionSdk = fixture.Sdks.Attribution,
            facebookController = new FacebookController { sdk = fixture.Sdks.SocialNetwork },
            telemetry = fixture.Sdks.AnalyticsTelemetry,
        };
        // Init has to follow the assignments above, because it checks what it was given: without a
        // facebookController it throws, as the test of the missing controller shows.
        bi.Init();
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Each row holds a key into Sends, the expected operation and the exact arguments. A level or
    /// score that the call leaves out is absent from the JSON, not null: stage 3 alone gives only
    /// status and stage. Stages are written as strings, scores as numbers.
    /// </summary>
    public static TheoryData<string, string, string> EventAnalyticsCalls => new()
    {
        { "progression, stage", "GameAnalytics.EventProgression", """{"status":"Start","stage":"3"}""" },
        { "progression, stage and score", "GameAnalytics.EventProgression", """{"status":"Complete","stage":"3","score":2}""" },
        { "progression, world and stage", "GameAnalytics.EventProgression", """{"status":"Fail","world":"Canyon","stage":"3"}""" },
        { "progression, world, stage and score", "GameAnalytics.EventProgression", """{"status":"Complete","world":"Canyon","stage":"3","score":7}""" },
        { "progression, world, stage and sub-stage", "GameAnalytics.EventProgression", """{"status":"Start","world":"Canyon","stage":"3","subStage":"b"}""" },
        { "progression, every level and score", "GameAnalytics.EventProgression", """{"status":"Complete","world":"Canyon","stage":"3","subStage":"b","score":7}""" },
        { "error", "GameAnalytics.EventError", """{"severity":"error","message":"it broke"}""" },
        { "purchase", "GameAnalytics.EventPurchase", """{"currency":"EUR","amount":199,"itemType":"Bundle","itemId":"coins_1","cartType":"Shop"}""" },
        { "coins earned", "GameAnalytics.EventVirtualCurrency", """{"flow":"source","currency":"Coins","amount":45,"itemType":"Race","itemId":"4"}""" },
        { "coins spent", "GameAnalytics.EventVirtualCurrency", """{"flow":"sink","currency":"Coins","amount":300,"itemType":"Hat","itemId":"Cap"}""" },
        { "design with a value", "GameAnalytics.EventDesign", """{"id":"Respawn:12","value":41.5}""" },
        { "design without a value", "GameAnalytics.EventDesign", """{"id":"Respawn:>100"}""" },
        { "rewarded-video ad", "GameAnalytics.EventRewardedVideo", """{"action":"RewardReceived","adNetwork":"net","placement":"WinMultiplier"}""" },
        { "interstitial ad", "GameAnalytics.EventInterstitial", """{"action":"Loaded","adNetwork":"net","placement":"DefaultInterstitial"}""" },
        { "third dimension", "GameAnalytics.SetDimension", """{"index":2,"dimension":"Test01"}""" },
    };

    /// <summary>
    /// The calls behind the rows of EventAnalyticsCalls. A row whose name is missing here fails
    /// with KeyNotFoundException, and an entry without a row is not run. Two mappings are easy to
    /// misread: the flag of EventVirtualCurrency selects the flow, false for source and true for
    /// sink, and EventDesign joins its text parts with a colon, so "Respawn" and "12" become
    /// "Respawn:12".
    /// </summary>
    private static readonly Dictionary<string, Action<GameAnalyticsEvents>> Sends = new()
    {
        ["progression, stage"] = ga => ga.EventProgression(GAProgressionStatus.Start, "3"),
        ["progression, stage and score"] = ga => ga.EventProgression(GAProgressionStatus.Complete, "3", 2),
        ["progression, world and stage"] = ga => ga.EventProgression(GAProgressionStatus.Fail, "Canyon", "3"),
        ["progression, world, stage and score"] = ga => ga.EventProgression(GAProgressionStatus.Complete, "Canyon", "3", 7),
        ["progression, world, stage and sub-stage"] = ga => ga.EventProgression(GAProgressionStatus.Start, "Canyon", "3", "b"),
        ["progression, every level and score"] = ga => ga.EventProgression(GAProgressionStatus.Complete, "Canyon", "3", "b", 7),
        ["error"] = ga => ga.EventError("it broke"),
        ["purchase"] = ga => ga.EventPurchase("EUR", 199, "Bundle", "coins_1", "Shop"),
        ["coins earned"] = ga => ga.EventVirtualCurrency(false, "Coins", 45, "Race", "4"),
        ["coins spent"] = ga => ga.EventVirtualCurrency(true, "Coins", 300, "Hat", "Cap"),
        ["design with a value"] = ga => ga.EventDesign(41.5f, "Respawn", "12"),
        ["design without a value"] = ga => ga.EventDesign("Respawn", ">100"),
        ["rewarded-video ad"] = ga => ga.EventRewardedVideo(GAAdAction.RewardReceived, "net", "WinMultiplier"),
        ["interstitial ad"] = ga => ga.EventInterstitial(GAAdAction.Loaded, "net", "DefaultInterstitial"),
        ["third dimension"] = ga => ga.SetDimension(2, "Test01"),
    };

    [Theory]
    [MemberData(nameof(EventAnalyticsCalls))]
    public void Each_event_analytics_operation_reaches_the_sdk_as_one_line_with_exactly_its_values(string send, string operation, string arguments)
    {
        Sends[send](bi.GameAnalytics);

        // Fails on no line and on two, so a forwarder that sends a call twice is caught too.
        var line = Assert.Single(fixture.Lines("analytics"));
        Assert.Equal(operation, line.GetProperty("op").GetString());
        Assert.Equal(arguments, line.GetProperty("args").GetRawText());
    }

    /// <summary>
    /// The two values lie just outside the valid indices 0 to 2; the "third dimension" row above
    /// covers the upper valid one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Only_three_custom_dimensions_exist(int index)
    {
        var failure = Assert.Throws<AssertionException>(() => bi.GameAnalytics.SetDimension(index, "Test00"));

        Assert.Equal("GA only supports 3 custom dimensions! Got index " + index, failure.Message);
        // A rejected index must leave no line behind, so the range check has to come before the
        // SDK call.
        Assert.Empty(fixture.Lines("analytics"));
    }

    [Fact]
    public void Waking_starts_the_publisher_then_sets_the_hashed_device_id_and_initialises_event_analytics()
    {
        // Must be set before OnGameAwake, which reads the device id from it to build the custom
        // user id.
        GameState.Instance = new GameState { Udid = "device-1234" };

        bi.OnGameAwake();

        Assert.Equal(["call Start"], fixture.Operations("publisher"));
        var lines = fixture.Lines("analytics");
        // The comparison is ordered: the user id has to be set before event analytics is
        // initialised, and no other analytics line may appear.
        Assert.Equal(["GameAnalytics.SetCustomId", "GameAnalytics.Initialize"], lines.Select(line => line.GetProperty("op").GetString()));
        // The expected value is computed with the same hash function instead of being written out,
        // because the hash differs from run to run.
        Assert.Equal(Sprintfield.Game.Services.Local.TelemetryIds.Hash("device-1234"), lines[0].GetProperty("args").GetProperty("userId").GetString());
    }

    [Fact]
    public void A_purchase_goes_to_the_social_network_at_once_even_before_it_has_initialised()
    {
        // Only Init has run at this point, not OnGameAwake, so the line must not depend on the
        // wake-up sequence.
        bi.Facebook.LogPurchasedEvent("coins_bundle_123", "EUR", 1.99f);

        var line = Assert.Single(fixture.Lines("social"));
        Assert.Equal("LogPurchase", line.GetProperty("op").GetString());
        // The price has to be written as a float. Widened to double, 1.99f would appear as
        // 1.9900000095367432 and the text would differ.
        Assert.Equal("""{"price":1.99,"currency":"EUR","parameters":{"fb_content_id":"coins_bundle_123","fb_currency":"EUR"}}""", line.GetProperty("args").GetRawText());
    }

    [Fact]
    public void The_social_network_forwarder_needs_its_controller()
    {
        // Both the construction and Init run inside the lambda; the exact message shows that the
        // missing controller is what stopped them.
        var failure = Assert.Throws<AssertionException>(() => new BIController { publisherSdk = fixture.Sdks.Publisher, eventAnalyticsSdk = fixture.Sdks.EventAnalytics }.Init());

        Assert.Equal("FacebookController given to FacebookEvents is null", failure.Message);
    }

    /// <summary>
    /// The order of the known names decides, not their position in the text: "Connection timed out;
    /// Network is unreachable" gives the second phrase. Matching is case-sensitive, so
    /// "sslexception" is not turned into "SSLException", and a text without a known name comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("javax.net.ssl.SSLHandshakeException: handshake failed", "SSLHandshakeException")]
    [InlineData("SSLException after Connection timed out", "SSLException")]
    [InlineData("Connection timed out; Network is unreachable", "Network is unreachable")]
    [InlineData("read: Connection timed out", "Connection timed out")]
    [InlineData("404 Not Found", "404 Not Found")]
    [InlineData("sslexception", "sslexception")]
    public void An_error_text_is_simplified_to_the_first_known_network_failure_it_names(string error, string simplified) =>
        Assert.Equal(simplified, BIController.SimplifyErrorMessage(error));
}
