using System.Numerics;
using Kelto.Advertising;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Services.Ads;

/// <summary>
/// The ad stand-in installed in a world as the game installs it, over a screen with a full-window button and a
/// reader of the back key, played through scripted touches and keys: what the overlay shows, and what it keeps from
/// the screen below.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class AdOverlayTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly ScriptedInput input = new();
    private readonly Sdks sdks;
    private readonly Button below;
    private readonly BackKeyReader backKey;
    private int belowClicks;

    public AdOverlayTests()
    {
        sdks = Sdks.Install(world.World);
        sdks.Settings.RewardedVideoDuration = 3;
        world.World.InputSource = input;
        var screen = SceneObject.CreateUI("Screen", world.World.Scenes.ActiveScene);
        screen.AddComponent<Canvas>();
        var area = SceneObject.CreateUI("Button", screen.Transform);
        var rect = (RectTransform)area.Transform;
        // Anchors from corner to corner make the button follow the window, so the tap at (40, 40)
        // hits it once no ad is in the way.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        area.AddComponent<Image>();
        below = area.AddComponent<Button>();
        below.Clicked.AddListener(() => belowClicks++);
        backKey = screen.AddComponent<BackKeyReader>();
        Ads.SetPauseGameWhileAdShown(true);
        world.Frames(90);
    }

    private LocalAdMediationSdk Ads => (LocalAdMediationSdk)sdks.AdMediation;
    /// <summary>
    /// Looked up on each use; a world without an overlay fails here with a null reference.
    /// </summary>
    private AdOverlay Overlay => world.World.FindFirst<AdOverlay>()!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void While_an_ad_is_up_every_touch_and_the_back_key_go_to_it_and_afterwards_to_the_screen_again()
    {
        Ads.LoadInterstitial();
        world.Frames(70);
        Ads.ShowInterstitial("DefaultInterstitial");
        world.Frames(2);
        Assert.True(Overlay.IsUp);
        Assert.Equal(0, world.World.Time.TimeScale);

        // The same tap and key are repeated after the ad closes and then count (1, 1), which shows
        // that these zeros come from the overlay and not from input that misses.
        TapAt(new Vector2(40, 40));
        Back();
        Assert.Equal((0, 0), (belowClicks, backKey.Seen));
        Assert.True(Overlay.IsUp, "the back key is lost on an interstitial before its close button");

        // The countdown to the close button goes on although the time scale is 0 while the ad is
        // up.
        world.Frames(120);
        Assert.True(IsShown(AdOverlay.CloseButtonName));
        Back();
        Assert.False(Overlay.IsUp);
        Assert.Equal(1, world.World.Time.TimeScale);

        TapAt(new Vector2(40, 40));
        Back();
        Assert.Equal((1, 1), (belowClicks, backKey.Seen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_video_is_skipped_while_its_bar_fills_and_closed_once_full(bool waitForTheEnd)
    {
        var (rewarded, closed) = (0, 0);
        Ads.RewardedVideoRewarded += _ => rewarded++;
        Ads.RewardedVideoClosed += () => closed++;
        Ads.ShowRewardedVideo("Shop");
        world.Frames(2);
        Assert.True(IsShown(AdOverlay.SkipButtonName));
        Assert.False(IsShown(AdOverlay.CloseButtonName));
        Assert.Equal("Shop", Label("Placement").Text);

        if (waitForTheEnd)
        {
            // Together with the two frames above, this outlasts the video duration of 3 set in the
            // constructor.
            world.Frames(200);
            Assert.Equal(1, Image("Video Bar Fill").FillAmount);
            Assert.False(IsShown(AdOverlay.SkipButtonName));
        }
        TapAt(Centre(waitForTheEnd ? AdOverlay.CloseButtonName : AdOverlay.SkipButtonName));

        Assert.False(Overlay.IsUp);
        // The close is reported either way, the reward just for the full video. The last zero
        // shows that the touch that ends the ad does not also click the button lying under it.
        Assert.Equal((waitForTheEnd ? 1 : 0, 1, 0), (rewarded, closed, belowClicks));
    }

    // Measured on a second ad of the kind, once the code has run, past the stand-in's start-up callbacks, over the bar
    // filling or the countdown running out.
    [Theory]
    [InlineData(AdFormat.RewardedVideo)]
    [InlineData(AdFormat.Interstitial)]
    public void A_frame_with_an_ad_up_allocates_nothing_after_its_first(AdFormat format)
    {
        // Loads and shows one ad, then runs its first frame, which is thereby kept out of the
        // measurement.
        void Show()
        {
            Ads.LoadInterstitial();
            world.Frames(70);
            if (format == AdFormat.Interstitial) Ads.ShowInterstitial("DefaultInterstitial");
            else Ads.ShowRewardedVideo("Shop");
            world.Frames(1);
        }
        Show();
        world.Frames(200);
        Ads.Close();
        Show();

        // At 60 frames a second this is 2.5 s, short of the 3 s video, so the bar is still filling
        // when the measurement ends.
        var allocated = Allocations.Of(() => world.Frames(150));

        // Without an ad still on screen, a count of zero would prove nothing about the overlay.
        Assert.Equal(format, Ads.OnScreen?.Format);
        Assert.Equal(0, allocated);
    }

    private void TapAt(Vector2 at)
    {
        // Scripted steps are numbered from the input's start frame, not the world's. With the
        // world at frame 150 and a start frame of 10, the tap is queued for step 141, the next
        // frame to run.
        var frame = world.World.Time.FrameCount - input.StartFrame;
        input.Tap(frame + 1, at);
        world.Frames(4);
    }

    private void Back()
    {
        var frame = world.World.Time.FrameCount - input.StartFrame;
        input.Add(new InputStep(frame + 1, InputAction.Back, Vector2.Zero));
        world.Frames(2);
    }

    /// <summary>
    /// The rectangle is in canvas units; the scale factor turns its centre into the window pixels a
    /// touch uses.
    /// </summary>
    private Vector2 Centre(string name)
    {
        var rect = (RectTransform)Find(name).Transform;
        return rect.CanvasRect.Center * Overlay.GetComponent<Canvas>()!.ScaleFactor;
    }

    /// <summary>
    /// Visibility is read from the alpha, since a hidden button can still be found in the tree.
    /// </summary>
    private bool IsShown(string name) => Find(name).GetComponent<CanvasGroup>()!.Alpha > 0;

    private Label Label(string name) => Find(name).GetComponent<Label>()!;

    private Image Image(string name) => Find(name).GetComponent<Image>()!;

    /// <summary>
    /// Matches objects that carry a Graphic, inactive ones included; an unknown name ends in a null
    /// reference.
    /// </summary>
    private SceneObject Find(string name) =>
        Kelto.Utils.ComponentUtils.FindChildComponent<Graphic>(Overlay.SceneObject, name, includeInactive: true)!.SceneObject;

    private sealed class BackKeyReader : Component
    {
        public int Seen { get; private set; }

        protected override void OnUpdate()
        {
            if (World.Input.BackKeyWentDown) Seen++;
        }
    }
}
