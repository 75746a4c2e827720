/*
 * Follows a link opened through the world to where it ends up: the on-screen notice and the
 * telemetry record by default, or the system opener when the settings ask for it. Each test calls
 * Install first, which writes the settings file, builds a world with one scene and installs the
 * SDKs over it. Frames then moves the manual clock and the world together, and log lines are
 * collected for the refusal case.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The stand-ins installed over a data folder, as at start-up, with what <c>stand-ins.json</c> says about links.</summary>
public sealed class LinkStandInTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sprintfield-links-").FullName;
    private readonly ManualClock clock = new();
    private readonly List<(LogType Type, string Text)> lines = [];
    private readonly LogSink log = new(TextWriter.Null);
    private World? world;
    private Sdks? sdks;

    /// <summary>
    /// The world is closed before the SDKs and the log it works with, and the folder is deleted
    /// last. World and SDKs may still be null if Install failed early.
    /// </summary>
    public void Dispose()
    {
        world?.Dispose();
        sdks?.Dispose();
        log.Dispose();
        CoreStatics.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void By_default_a_link_is_recorded_and_shown_for_a_few_seconds_and_no_program_starts()
    {
        Install("{}");
        var notice = world!.FindFirst<LinkNotice>()!;
        Assert.False(notice.IsShown);

        Assert.True(world.Links.Open("https://store.x.example/store/apps/details?id=com.x"));
        Frames(1);
        Assert.True(notice.IsShown);
        Assert.Contains("https://store.x.example/store/apps/details?id=com.x", notice.text!.Text, StringComparison.Ordinal);
        // Rich text is off so that markup inside a link is shown as plain characters.
        Assert.False(notice.text.RichText);
        // Together with the frame already run, this goes two frames beyond ShowSeconds, so
        // rounding in the sixtieth steps cannot keep the notice up.
        Frames((int)(LinkNotice.ShowSeconds * 60) + 1);

        Assert.False(notice.IsShown);
        Assert.Equal(["https://store.x.example/store/apps/details?id=com.x"], RecordedLinks());
    }

    [Fact]
    public void A_refused_link_reaches_neither_the_record_nor_the_notice()
    {
        Install("{}");

        Assert.False(world!.Links.Open("javascript:alert(1)"));
        Frames(1);

        Assert.Empty(RecordedLinks());
        Assert.False(world.FindFirst<LinkNotice>()!.IsShown);
        Assert.Contains(lines, line => line.Type == LogType.Warning && line.Text.Contains("Link refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Asked_for_in_the_settings_links_go_to_the_desktops_opener_and_no_notice_is_placed()
    {
        Install("""{ "openLinks": true }""");

        // Only the opener's type is checked and no link is opened, so the test run starts no
        // program.
        Assert.IsType<SystemLinkOpener>(world!.Links.Opener);
        Assert.Null(world.FindFirst<LinkNotice>());
    }

    private void Install(string standIns)
    {
        File.WriteAllText(Path.Combine(folder, StandInSettings.FileName), standIns);
        // Clears static state left by an earlier test before the new world and SDKs are built.
        CoreStatics.Reset();
        log.MessageLogged += (text, _, type) => lines.Add((type, text));
        var folders = new DataFolders(folder);
        folders.EnsureCreated();
        world = new World(clock, log, new GlobalRandom(1)) { Folders = folders };
        world.Scenes.Register("Main", _ => { });
        world.Scenes.LoadScene("Main");
        // Comes last because it works from what the lines above prepared: the settings file, the
        // data folders and an active scene.
        sdks = Sdks.Install(world);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before each frame, so time-based components see many small steps and
            // not one jump.
            clock.Advance(1.0 / 60);
            world!.RunFrame();
        }
    }

    private List<string> RecordedLinks() =>
        TelemetryFile.Lines(world!.Folders!.TelemetryPath, "links").Select(line => line.GetProperty("args").GetProperty("link").GetString()!).ToList();
}
