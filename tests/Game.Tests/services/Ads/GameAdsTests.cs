using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.Utils;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Services.Ads;

/// <summary>The ads in the whole game, headless: the banner under the menus and interstitials between autoplayed stages.</summary>
public sealed class GameAdsTests
{
    /// <summary>
    /// The width in inches is width / dpi, and the height in pixels is dp * dpi / 160. 512 / 160 is
    /// exactly 3.2 inches and still gets 50 dp, while 513 is just over. 1080 / 440 is about 2.45
    /// inches, so 50 * 440 / 160 = 137.5 pixels; 540 / 96 is 5.6 inches, so 90 * 96 / 160 = 54.
    /// </summary>
    [Theory]
    [InlineData(512f, 160f, 50, 50f)]
    [InlineData(513f, 160f, 90, 90f)]
    [InlineData(1080f, 440f, 50, 137.5f)]
    [InlineData(540f, 96f, 90, 54f)]
    public void The_banner_is_50_dp_on_a_screen_at_most_3_point_2_inches_wide_else_90(float width, float dpi, int dp, float pixels)
    {
        Assert.Equal(dp, BannerGeometry.Dp(width, dpi));
        Assert.Equal(pixels, BannerGeometry.Pixels(width, dpi), 3);
    }

    // The headless screen is 540 pixels wide at 160 dpi, 3.4 inches: 90 dp; at 320 dpi, 1.7 inches: 50 dp.
    [Theory]
    [InlineData(null, 90f)]
    [InlineData("{ \"dpi\": 320 }", 100f)]
    public void The_banner_strip_sits_at_the_bottom_and_the_menu_s_safe_area_starts_on_its_top_edge(string? standIns, float pixels)
    {
        using var game = new RaceGame(standIns: standIns);
        Assert.True(game.RunUntil(() => Ads(game).CurrentBannerState == BannerState.Showing, 300), "the banner shows on the menu");
        // Lets the strip and the menu's layout take up the new state before they are measured.
        game.Frames(2);

        var strip = game.World.FindFirst<BannerStrip>()!;
        var rect = strip.strip!;
        Assert.True(strip.group!.Alpha > 0);
        Assert.Equal(pixels, strip.HeightPixels, 3);
        Assert.Equal((0f, pixels), Pixels(rect), new RoughlyEqual());
        var menu = game.World.FindFirst<UIStackModel>()!.CurrentMenu!;
        var area = (RectTransform)ComponentUtils.FindChildComponent<SafeZoneView>(menu.SceneObject, "Safe Area", includeInactive: false)!.Transform;
        // The bottom of the safe area equals the height of the strip, so the two touch without gap
        // or overlap.
        Assert.Equal(pixels, Pixels(area).Bottom, 3);
    }

    // The banner stays up under the popups opened from the menu: a button under it would click the ad instead.
    [Theory]
    [InlineData(ShopButton.Name, GameScreens.Shop)]
    [InlineData("How To Play Button", GameScreens.HowToPlayPopup)]
    [InlineData("Settings Button", GameScreens.SettingsPopup)]
    public void The_buttons_of_a_popup_over_the_menu_stay_clear_of_the_banner(string opener, string popupName)
    {
        using var game = new RaceGame();
        Assert.True(game.RunUntil(() => Ads(game).CurrentBannerState == BannerState.Showing, 300), "the banner shows on the menu");
        game.Press(opener);
        var stack = game.World.FindFirst<UIStackModel>()!;
        Assert.True(game.RunUntil(() => stack.GetTopPopup()?.Name == popupName, 120), popupName + " opens");
        // Gives the popup a second to settle before its buttons are measured.
        game.Frames(60);

        var banner = game.World.FindFirst<BannerStrip>()!.HeightPixels;
        var buttons = new List<Button>();
        stack.GetTopPopup()!.SceneObject.GetComponentsInChildren(buttons, includeInactive: false);
        // Without this check a popup with no active buttons would pass the loop untested.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.True(Pixels((RectTransform)button.Transform).Bottom >= banner - 1e-3f, $"{button.SceneObject.Name} of {popupName} is under the banner");
    }

    [Fact]
    public void In_test_mode_the_banner_shows_without_the_sdk_and_a_placeholder_stands_in_its_place()
    {
        // The delay of 100 keeps a real banner from arriving within the 120 frames allowed below,
        // so Showing can come from test mode alone.
        using var game = new RaceGame(standIns: "{ \"bannerLoadDelay\": 100 }");
        Ads(game).testAds = true;
        GlobalMessagesHub.Instance.Dispatch(new RequestShowBannerMessage());
        Assert.True(game.RunUntil(() => Ads(game).CurrentBannerState == BannerState.Showing, 120), "the test banner shows after a second");
        game.Frames(2);

        var menu = game.World.FindFirst<UIStackModel>()!.CurrentMenu!;
        // Searched among inactive objects too, so a hidden placeholder fails on the ActiveSelf
        // check and not on a null.
        var placeholder = ComponentUtils.FindChildComponent<Image>(menu.SceneObject, "Test Banner", includeInactive: true)!;
        Assert.True(placeholder.SceneObject.ActiveSelf);
        Assert.Equal((0f, 90f), Pixels(placeholder.RectTransform), new RoughlyEqual());
        Assert.False(game.World.FindFirst<BannerStrip>()!.ads!.BannerOnScreen);
        Assert.DoesNotContain(game.Telemetry("ads", "DisplayBanner"), line => line.Length > 0);
    }

    // Interstitials due from the first stage on and every second: each report is followed by one, which autoplay
    // watches to its close button and closes.
    [Fact]
    public void Autoplay_runs_the_stages_through_the_interstitials_between_them()
    {
        using var game = new RaceGame(autoplay: true, remoteConfig: "{ \"showInterstitialFromStage\": 0, \"defaultInterstitialInterval\": 1.0 }");

        Assert.True(game.RunUntil(() => game.StagesStarted == 3, 60 * 150), "three stages start");

        var opened = game.Telemetry("ads", "InterstitialOpened").Count;
        // Three started stages have two gaps between them, with one interstitial in each.
        Assert.Equal(2, opened);
        Assert.Equal(opened, game.Telemetry("ads", "InterstitialClosed").Count);
        // Shows that the last ad, once closed, left the game running at normal speed.
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Null(game.World.FindFirst<BannerStrip>()!.ads!.OnScreen);
    }

    // The rectangle's bottom and height in screen pixels.
    private static (float Bottom, float Height) Pixels(RectTransform rect)
    {
        var scale = rect.SceneObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        var canvasRect = rect.CanvasRect;
        return (canvasRect.Min.Y * scale, canvasRect.Height * scale);
    }

    /// <summary>
    /// Reached through the banner view, which is found even while inactive.
    /// </summary>
    private static AdsController Ads(RaceGame game) => game.World.FindFirst<BannerView>(includeInactive: true)!.adsController!;

    private sealed class RoughlyEqual : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Values within the tolerance must share a hash code although they differ slightly, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
