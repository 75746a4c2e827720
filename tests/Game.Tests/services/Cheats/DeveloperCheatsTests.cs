/*
 * Runs the whole game headless and checks the cheats panel through its texts, colours, saved flags
 * and log lines. Most tests build a RaceGame with the developer tools, set up the
 * AdsCheatsController while it is still hidden, tap the four corners through Unlock, and then let
 * frames pass so that the panel can refresh. Offline games give fixed answers: nothing is
 * available, and each refresh leaves a line in the log. Refreshes, Saves and Seconds turn that log
 * into times and counts, so these tests depend on the wording of the messages.
 */
using System.Globalization;
using System.Numerics;
using Kelto;
using Modules.Cheats;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Content;
using Sprintfield.Game.Tests.Race;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Services.Cheats;

/// <summary>The developers' cheats in the whole game, headless: only with the developer tools, unlocked by taps on the window's corners.</summary>
[Collection(AllocationCollection.Name)]
public sealed class DeveloperCheatsTests
{
    /// <summary>
    /// The text ahead of the placement lines; the expected panel text is this plus one coloured
    /// line for each distinct placement.
    /// </summary>
    private const string RvHeader = "Rewarded video availability: \n\n";

    [Fact]
    public void Without_the_developer_tools_nothing_of_the_cheats_exists()
    {
        using var game = new RaceGame();

        Assert.Empty(game.World.FindAll<CheatsActivator>(includeInactive: true));
        Assert.Empty(game.World.FindAll<AdsCheatsController>(includeInactive: true));
        Assert.DoesNotContain(game.World.FindAll<Button>(includeInactive: true), button => button.Name.StartsWith("Hidden Button", StringComparison.Ordinal));
    }

    [Fact]
    public void Tapping_the_corners_clockwise_from_the_top_left_over_the_menu_unlocks_the_panel_and_its_button()
    {
        using var game = new RaceGame(developerTools: true);
        var activator = Assert.Single(game.World.FindAll<CheatsActivator>(includeInactive: true));
        Assert.False(activator.cheatsPopup!.ActiveSelf);
        Assert.False(activator.showCheatsButton!.SceneObject.ActiveSelf);

        Unlock(game);

        Assert.True(activator.cheatsPopup.ActiveInHierarchy);
        Assert.True(activator.showCheatsButton.SceneObject.ActiveInHierarchy);
        // The corner taps land on top of the menu, so the same menu and no started stage show that
        // they did not also act on what lies beneath.
        Assert.Equal(GameScreens.BeforeGameMenu, game.CurrentMenu);
        Assert.Equal(0, game.StagesStarted);
        Assert.Empty(WiringAudit.UnsetRequiredFields(game.World));
    }

    [Theory]
    [InlineData(false, "Available", "Interstitial Ready")]
    [InlineData(true, "Unavailable", "Interstitial Not Ready")]
    public void The_panel_shows_each_placement_once_and_the_interstitial_as_the_ads_controller_answers(bool offline, string rewardedVideo, string interstitial)
    {
        using var game = new RaceGame(offline: offline, developerTools: true);
        var panel = Panel(game);
        // WinMultiplier is listed twice on purpose: the panel must show two lines, not three.
        panel.rvPlacements = ["WinMultiplier", "MysteryGift", "WinMultiplier"];
        // The interstitial is requested before the panel opens, and the 90 frames give the load
        // time to finish, so that the online case can read as ready.
        panel.adsController!.sdk!.LoadInterstitial();
        game.Frames(90);

        Unlock(game);

        var colour = offline ? "red" : "green";
        Assert.Equal(
            RvHeader + $"<color=\"{colour}\">WinMultiplier\t{rewardedVideo}</color>\n<color=\"{colour}\">MysteryGift\t{rewardedVideo}</color>\n",
            panel.rvAvailableText!.Text);
        Assert.Equal(interstitial, panel.interstitialAvailableText!.Text);
        Assert.Equal(offline ? new Color(1, 0, 0) : new Color(0, 1, 0), panel.interstitialAvailableText.Color);
        if (offline) Assert.Equal("Current banner state: Unavailable", panel.bannerAvailableText!.Text);
        // Offline, asking for a placement logs one warning, so 2 means that each distinct
        // placement was asked about once, in a single refresh.
        var warnings = game.Lines.Count(line => line.Type == LogType.Warning && line.Text.Contains("Can't show rewarded video!", StringComparison.Ordinal));
        Assert.Equal(offline ? 2 : 0, warnings);
    }

    [Fact]
    public void The_no_ads_button_flips_both_saved_flags_saving_each_time_and_the_test_banner_follows()
    {
        using var game = new RaceGame(developerTools: true);
        var panel = Panel(game);
        // Set before the unlock, so that the first refresh already describes the test banner.
        panel.adsController!.testAds = true;
        var state = GameState.Instance!;
        Unlock(game);
        Assert.Equal((true, true), (state.AllowShowBanners, state.AllowShowInterstitials));
        Assert.Equal(("Current banner state: Test - Available", "No Ads Inactive"), (panel.bannerAvailableText!.Text, panel.noAdsButtonText!.Text));
        // Counted after the unlock, so that only the saves made by the button presses show in the
        // difference.
        var saves = Saves(game);

        Press(game, DeveloperCheats.NoAdsButtonName);
        // The banner text follows on a refresh of the panel, so it is given time before the text
        // is read.
        game.Frames(70);

        Assert.Equal((false, false), (state.AllowShowBanners, state.AllowShowInterstitials));
        Assert.Equal(("Current banner state: Test - Not Available", "No Ads Active"), (panel.bannerAvailableText.Text, panel.noAdsButtonText.Text));
        Assert.Equal(new Color(0, 1, 0), panel.noAdsButtonImage!.Color);
        // One press flips two flags but saves once.
        Assert.Equal(saves + 1, Saves(game));

        Press(game, DeveloperCheats.NoAdsButtonName);
        game.Frames(70);

        Assert.Equal((true, true), (state.AllowShowBanners, state.AllowShowInterstitials));
        Assert.Equal(new Color(1, 0, 0), panel.noAdsButtonImage.Color);
        Assert.Equal(saves + 2, Saves(game));
    }

    [Fact]
    public void Left_open_the_panel_refreshes_at_times_that_double()
    {
        // Offline, so every refresh shows in the log: no interstitial is ever ready.
        using var game = new RaceGame(offline: true, developerTools: true);
        var panel = Panel(game);
        // With no placements, a refresh asks only about the interstitial, whose log line is what
        // Refreshes looks for.
        panel.rvPlacements = [];
        Unlock(game);

        var refreshes = new List<float>();
        // The count is tested first because refreshes[0] does not exist until the panel has
        // opened. The run then goes on to just past the fourth refresh: opened at 2 s, the
        // refreshes come at 2, 3, 6 and 12 s, the run stops after 12.1 s, and a fifth would not
        // come before 24 s. The last argument limits the run to 3600 frames.
        game.RunUntil(() => (refreshes = Refreshes(game)).Count > 0 && game.World.Time.Time > 4 * (refreshes[0] + 1) + 0.1f, 60 * 60);

        // Created when first shown, at t: then after t + 1, 2 (t + 1) and 4 (t + 1), each within a frame and the log's 0.01 s.
        var opened = refreshes[0];
        // Checked before the times, because Zip stops at the shorter list and would let a missing
        // or an extra refresh pass.
        Assert.Equal(4, refreshes.Count);
        Assert.All(refreshes.Zip([opened, opened + 1, 2 * (opened + 1), 4 * (opened + 1)]), pair => Assert.InRange(pair.First, pair.Second - 0.01f, pair.Second + 0.03f));
    }

    [Fact]
    public void Between_its_refreshes_a_frame_with_the_panel_up_allocates_nothing()
    {
        // Offline, so every refresh shows in the log: no interstitial is ever ready.
        using var game = new RaceGame(offline: true, developerTools: true);
        Unlock(game);
        var refreshes = Refreshes(game).Count;
        // The measurement starts from a known point, just after the second refresh. The next one
        // comes at twice that time, more than a second later, which leaves room for 10 frames to
        // settle and the 30 that are measured.
        Assert.True(game.RunUntil(() => Refreshes(game).Count > refreshes, 120), "the panel refreshes a second after it opens");
        game.Frames(10);

        var bytes = Allocations.Of(() => game.Frames(30));

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Gives the time of each refresh in log order. It works only offline, where no interstitial is
    /// ready and each refresh therefore logs this message.
    /// </summary>
    private static List<float> Refreshes(RaceGame game) =>
        [.. game.Lines.Where(line => line.Text.Contains("Can't show interstitial!", StringComparison.Ordinal)).Select(line => Seconds(line.Text))];

    /// <summary>
    /// Inactive objects are included because the panel is hidden until the unlock, and the tests
    /// set its fields before that.
    /// </summary>
    private static AdsCheatsController Panel(RaceGame game) => Assert.Single(game.World.FindAll<AdsCheatsController>(includeInactive: true));

    // A tap on each corner, a few pixels in, clockwise from the top left; the taps wait for each other.
    private static void Unlock(RaceGame game)
    {
        var (width, height) = (game.World.Screen.Width, game.World.Screen.Height);
        foreach (var corner in DeveloperCheats.Corners)
        {
            // Maps a corner coordinate of 0 to 5 pixels and of 1 to the size less 5: on a width of
            // 800, x is 5 or 795.
            game.Tap(new Vector2(5 + corner.X * (width - 10), 5 + corner.Y * (height - 10)));
            game.Frames(5);
        }
    }

    /// <summary>
    /// Invokes the click directly, without a tap on the screen. The search leaves out inactive
    /// objects, so the panel must be unlocked first, and exactly one button may have the name.
    /// </summary>
    private static void Press(RaceGame game, string name) =>
        Assert.Single(game.World.FindAll<Button>(), button => button.Name == name).Clicked.Invoke();

    /// <summary>
    /// Counts saves by their log line, so only differences between two calls say something about a
    /// single action.
    /// </summary>
    private static int Saves(RaceGame game) => game.Lines.Count(line => line.Text.Contains("State: Saving to", StringComparison.Ordinal));

    // The log line's scaled-time prefix.
    private static float Seconds(string line) => float.Parse(line[..line.IndexOf(':', StringComparison.Ordinal)], CultureInfo.InvariantCulture);
}
