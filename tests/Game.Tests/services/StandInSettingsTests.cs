/*
 * Covers how StandInSettings is loaded from its JSON file, how bad entries fall back to defaults,
 * and what is logged about them. Each file test writes the file into the fixture's folder, calls
 * Load and compares the result with a new StandInSettings or with literal values. Warnings are
 * read from the fixture world's log, so that log is part of what is checked. The last test also
 * runs ReportSecrets, which must describe keys without showing them.
 */
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

public sealed class StandInSettingsTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    private string FilePath => Path.Combine(fixture.Folder, StandInSettings.FileName);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_file_sets_every_entry_read_in_the_invariant_culture()
    {
        // French writes decimals with a comma, so 1.5 would be misread or refused if parsing
        // followed the current culture.
        using var culture = new CultureScope("fr-FR");
        File.WriteAllText(FilePath, """
            { "offline": true, "autoAnswerLevelReports": false, "settingsLoadDelay": 1.5, "readyDelay": 0,
              "levelReportDelay": 2, "adLoadDelay": 0.25, "adsAnalyticsAppKey": "0a1b2c3d", "adQualityAppKey": "k",
              "openLinks": true, "socialInitDelay": 0.75, "socialInitFails": true, "socialScreenDuration": 1.5 }
            """);

        var settings = StandInSettings.Load(FilePath);

        Assert.True(settings.Offline);
        Assert.False(settings.AutoAnswerLevelReports);
        // A readyDelay of 0 is a usable value and must not be taken for a missing one.
        Assert.Equal((1.5f, 0f, 2f, 0.25f), (settings.SettingsLoadDelay, settings.ReadyDelay, settings.LevelReportDelay, settings.AdLoadDelay));
        Assert.Equal(("0a1b2c3d", "k"), (settings.AdsAnalyticsAppKey, settings.AdQualityAppKey));
        Assert.Equal((true, 0.75f, true, 1.5f), (settings.OpenLinks, settings.SocialInitDelay, settings.SocialInitFails, settings.SocialScreenDuration));
    }

    /// <summary>
    /// Three ways to get defaults: no file at all, text that is not JSON, and valid JSON with a
    /// negative delay and a string for a number. Only the broken JSON is worth a warning here; the
    /// two bad delays are passed over silently.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ oops", true)]
    [InlineData("""{ "readyDelay": -3, "levelReportDelay": "soon" }""", false)]
    public void A_missing_broken_or_unusable_entry_keeps_the_default(string? contents, bool warned)
    {
        if (contents is not null) File.WriteAllText(FilePath, contents);
        var defaults = new StandInSettings();

        var settings = StandInSettings.Load(FilePath);

        Assert.Equal((defaults.Offline, defaults.AutoAnswerLevelReports), (settings.Offline, settings.AutoAnswerLevelReports));
        Assert.Equal((defaults.ReadyDelay, defaults.LevelReportDelay), (settings.ReadyDelay, settings.LevelReportDelay));
        Assert.Equal(warned, fixture.World.Lines.Any(line => line.Type == LogType.Warning));
    }

    /// <summary>
    /// The offline switch wins only when true: beside "probe", false leaves probe in force. Names
    /// match in any letter case. A comma list and a number are refused with a warning, although
    /// Enum.TryParse would take such text, so plain enum parsing would not do.
    /// </summary>
    [Theory]
    [InlineData("""{ }""", NetworkMode.Online, false)]
    [InlineData("""{ "network": "probe" }""", NetworkMode.Probe, false)]
    [InlineData("""{ "network": "OFFLINE" }""", NetworkMode.Offline, false)]
    [InlineData("""{ "offline": true }""", NetworkMode.Offline, false)]
    [InlineData("""{ "network": "probe", "offline": true }""", NetworkMode.Offline, false)]
    [InlineData("""{ "network": "probe", "offline": false }""", NetworkMode.Probe, false)]
    [InlineData("""{ "network": "satellite" }""", NetworkMode.Online, true)]
    [InlineData("""{ "network": "online, probe" }""", NetworkMode.Online, true)]
    [InlineData("""{ "network": 2 }""", NetworkMode.Online, true)]
    public void The_network_mode_comes_from_its_entry_and_the_offline_switch_wins(string contents, NetworkMode mode, bool warned)
    {
        File.WriteAllText(FilePath, contents);

        Assert.Equal(mode, StandInSettings.Load(FilePath).Network);
        Assert.Equal(warned, fixture.World.Lines.Any(line => line.Type == LogType.Warning));
    }

    /// <summary>
    /// Plain http is accepted for the loopback address only. The other refused rows are a file
    /// address and a bare word that is no absolute address.
    /// </summary>
    [Theory]
    [InlineData("https://status.example.org/ping", "https://status.example.org/ping")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("http://example.org/?token=abc", null)]
    [InlineData("file:///etc/hosts", null)]
    [InlineData("ping", null)]
    public void The_probe_address_must_be_https_or_loopback_and_a_refused_one_is_logged_without_its_query(string url, string? taken)
    {
        File.WriteAllText(FilePath, "{ \"probeUrl\": \"" + url + "\" }");

        Assert.Equal(taken ?? new StandInSettings().ProbeUrl, StandInSettings.Load(FilePath).ProbeUrl);
        var warnings = fixture.World.Lines.Where(line => line.Type == LogType.Warning).Select(line => line.Text).ToList();
        // A refused address gives exactly one warning, and an accepted one must not give one.
        Assert.Equal(taken is null, warnings.Count == 1);
        // The query of a refused address may carry a credential, as "?token=abc" does, so it must
        // not reach the log.
        Assert.DoesNotContain(warnings, line => line.Contains("token", StringComparison.Ordinal));
    }

    [Fact]
    public void Going_offline_and_back_returns_to_the_mode_before()
    {
        // Starts from probe rather than the default online mode; otherwise a switch that simply
        // went back to online would pass.
        var settings = new StandInSettings { Network = NetworkMode.Probe };

        settings.Offline = true;
        Assert.Equal(NetworkMode.Offline, settings.Network);
        settings.Offline = false;
        Assert.Equal(NetworkMode.Probe, settings.Network);
    }

    [Fact]
    public void The_ad_simulator_s_entries_are_read_from_the_file()
    {
        File.WriteAllText(FilePath, """
            { "adLoadDelay": 2, "interstitialLoadDelay": 0.5, "rewardedVideoDuration": 3, "rewardTiming": "afterClose",
              "rewardedVideoFillRate": 0.25, "interstitialFillRate": 0, "cappedPlacements": ["Shop", "Gift"],
              "reportedPlacement": "Elsewhere", "dpi": 320 }
            """);

        var settings = StandInSettings.Load(FilePath);

        // The general adLoadDelay of 2 is not copied into the delays of each kind: those without
        // an entry stay null, and only the interstitial's has a value.
        Assert.Equal((null, 0.5f, null), (settings.RewardedVideoLoadDelay, settings.InterstitialLoadDelay, settings.BannerLoadDelay));
        Assert.Equal((3f, AdRewardTiming.AfterClose), (settings.RewardedVideoDuration, settings.RewardTiming));
        // A fill rate of 0 is kept as given, while the absent banner rate stays at its default of
        // 1.
        Assert.Equal((0.25f, 0f, 1f), (settings.RewardedVideoFillRate, settings.InterstitialFillRate, settings.BannerFillRate));
        Assert.Equal(["Shop", "Gift"], settings.CappedPlacements);
        Assert.Equal(("Elsewhere", 320f), (settings.ReportedPlacement, settings.Dpi));
        Assert.DoesNotContain(fixture.World.Lines, line => line.Type == LogType.Warning);
    }

    /// <summary>
    /// Each row breaks one entry in its own way: an unknown name, a rate above 1, text in place of
    /// a list, a list with one item that is no text, and a dpi on its excluded lower bound.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewardTiming": "soon" }""", "rewardTiming is 'soon', not onCompletion, afterClose, late or never; using onCompletion")]
    [InlineData("""{ "bannerFillRate": 1.5 }""", "bannerFillRate must be a number from 0 to 1")]
    [InlineData("""{ "cappedPlacements": "Shop" }""", "cappedPlacements must be a list of placement names")]
    [InlineData("""{ "cappedPlacements": ["Shop", 3] }""", "cappedPlacements must be a list of placement names")]
    [InlineData("""{ "dpi": 0 }""", "dpi must be a number of dots per inch above 0")]
    public void An_unusable_ad_entry_is_named_in_a_warning_and_keeps_its_default(string contents, string warning)
    {
        File.WriteAllText(FilePath, contents);
        var defaults = new StandInSettings();

        var settings = StandInSettings.Load(FilePath);

        Assert.Equal((defaults.RewardTiming, defaults.BannerFillRate, defaults.Dpi), (settings.RewardTiming, settings.BannerFillRate, settings.Dpi));
        // One bad item refuses the whole list: with "Shop" and 3, "Shop" is dropped as well.
        Assert.Empty(settings.CappedPlacements);
        Assert.Contains(fixture.World.Lines, line => line.Type == LogType.Warning && line.Text.Contains(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// Most refused values have the right length and fail on a single point, so length alone cannot
    /// pass: a letter beyond f, a GUID in braces that is still 36 characters long, an underscore, a
    /// space among 30 characters. Hexadecimal digits may be in either case.
    /// </summary>
    [Theory]
    [InlineData("adsAnalyticsAppKey", "", "is not set")]
    [InlineData("adsAnalyticsAppKey", "85460dCD", "is set, 8 hexadecimal digits as expected")]
    [InlineData("adsAnalyticsAppKey", "85460dcg", "is set but is not 8 hexadecimal digits")]
    [InlineData("adQualityAppKey", "1f2e3d4c-5b6a-7980-a1b2-c3d4e5f60718", "is set, an identifier of 36 characters in GUID form as expected")]
    [InlineData("adQualityAppKey", "{1f2e3d4c-5b6a-7980-a1b2-c3d4e5f607}", "is set but is not an identifier of 36 characters in GUID form")]
    [InlineData("attributionDevKey", "Ab3dEf6hIj9kLm2nOp5qRs", "is set, 22 letters and digits as expected")]
    [InlineData("attributionDevKey", "Ab3dEf6hIj9kLm2nOp5qR_", "is set but is not 22 letters and digits")]
    [InlineData("eventsEndpoint", "https://events.example/v1/ingest", "is set, an https address as expected")]
    [InlineData("eventsEndpoint", "http://events.example/v1/ingest", "is set but is not an https address")]
    [InlineData("eventsKey", "k3y!k3y#k3y$k3y%k3y&k3y*k3y+k3", "is set, 30 printable ASCII characters as expected")]
    [InlineData("eventsKey", "k3y k3y#k3y$k3y%k3y&k3y*k3y+k3", "is set but is not 30 printable ASCII characters")]
    public void Each_key_is_read_and_logged_only_as_set_or_not_and_whether_it_has_its_form(string entry, string value, string said)
    {
        File.WriteAllText(FilePath, "{ \"" + entry + "\": \"" + value + "\" }");
        var settings = StandInSettings.Load(FilePath);
        // Drops what Load logged, so that the lines checked below come from ReportSecrets alone.
        fixture.World.Lines.Clear();

        settings.ReportSecrets();

        string[] read = [settings.AdsAnalyticsAppKey, settings.AdQualityAppKey, settings.AttributionDevKey, settings.EventsEndpoint, settings.EventsKey];
        // Looks for the value in any of the five keys, which lets one test body serve every entry
        // name.
        Assert.Contains(value, read);
        // The space after the entry name keeps a longer name with the same beginning from
        // matching.
        var line = Assert.Single(fixture.World.Lines, line => line.Text.Contains("Setting " + entry + " ", StringComparison.Ordinal));
        Assert.EndsWith("Setting " + entry + " " + said, line.Text, StringComparison.Ordinal);
        // Only a key that is set but malformed is a warning. The text for an unset key also
        // contains " not ", hence the extra test of the length.
        Assert.Equal(said.Contains(" not ", StringComparison.Ordinal) && value.Length > 0 ? LogType.Warning : LogType.Info, line.Type);
        // Skipped for an empty value, because every string contains the empty string and the check
        // could not pass.
        if (value.Length > 0) Assert.DoesNotContain(fixture.World.Lines, l => l.Text.Contains(value, StringComparison.Ordinal));
    }
}
