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
        using var culture = new CultureScope("fr-FR");
        File.WriteAllText(FilePath, """
            { "offline": true, "autoAnswerLevelReports": false, "settingsLoadDelay": 1.5, "readyDelay": 0,
              "levelReportDelay": 2, "adLoadDelay": 0.25, "adsAnalyticsAppKey": "0a1b2c3d", "adQualityAppKey": "k",
              "openLinks": true, "socialInitDelay": 0.75, "socialInitFails": true, "socialScreenDuration": 1.5 }
            """);

        var settings = StandInSettings.Load(FilePath);

        Assert.True(settings.Offline);
        Assert.False(settings.AutoAnswerLevelReports);
        Assert.Equal((1.5f, 0f, 2f, 0.25f), (settings.SettingsLoadDelay, settings.ReadyDelay, settings.LevelReportDelay, settings.AdLoadDelay));
        Assert.Equal(("0a1b2c3d", "k"), (settings.AdsAnalyticsAppKey, settings.AdQualityAppKey));
        Assert.Equal((true, 0.75f, true, 1.5f), (settings.OpenLinks, settings.SocialInitDelay, settings.SocialInitFails, settings.SocialScreenDuration));
    }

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
}
