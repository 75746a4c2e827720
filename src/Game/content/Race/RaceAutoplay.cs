using System.Numerics;
using Kelto.UI;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Content;

/// <summary>
/// Plays the race unattended, through the pointer as a person would: on the before-game menu it waits a moment and
/// taps (first saving the name the account popup offers, when it is up); during the race it holds the finger down and
/// swipes to hold the line of the bridges over the gaps, which every segment leaves clear; on the win menu it presses
/// continue (after the reward's popup when the win completed the arena), first opening the mystery gift once it is
/// full and, on every third win menu, watching the videos that multiply the coins and fill the gift; to the rate-us
/// popup it says not now, an arena's reward it claims, the new arena's coins it collects and the shop tutorial it
/// acknowledges; an ad that covers the window it watches until it may be closed, and closes it. When the shop button's
/// badge shows, it goes shopping first (<see cref="ShopAutoplay"/>). A tap that changed nothing is repeated after a while.
/// </summary>
public sealed class RaceAutoplay(World world) : IInputSource
{
    private const float MenuWait = 2.2f;
    // A win that completes the arena is followed by the reward's popup once the bar has filled; a person waits for it.
    private const float CompletedArenaWait = 2.5f;
    private const float RetryAfter = 3f;
    // Between the taps of a purchase; one that lands while a popup still slides in is simply made again.
    private const float ShopStep = 0.6f;
    private const int TapFrames = 3;
    private const float LookAhead = 12f;
    private const float MaxHeading = 25f;
    private const float Deadband = 0.4f;
    // How far from the press point the finger holds a joystick, in screen widths.
    private const float JoystickReach = 0.1f;
    private const int VideoEveryWinMenus = 3;
    // Long enough for both videos of a win menu, with the next video's load between them.
    private const float VideoMenuWait = 16f;
    // Tapped at most once on each win menu, in this order, before continue.
    private static readonly string[] WinMenuVideoButtons = [WinMenuVideoRewards.OpenGiftButton, WinMenuVideoRewards.MultiplyButton, WinMenuVideoRewards.GiftVideoButton];

    private readonly ShopAutoplay shopping = new(world);
    // The popups it answers wherever they come up, and the button it presses on each, a moment after the popup came.
    private static readonly (string Popup, string Button)[] Answers =
    [
        (GameScreens.RateUsPopup, RateUsPopup.NotNowButton),
        (GameScreens.ArenaCompletedPopup, ArenaCompletedPopup.ClaimButton),
        (GameScreens.NewArenaPopup, NewArenaPopup.CollectButton),
        (GameScreens.ShopTutorialPopup, ShopTutorialPopup.OkButton),
    ];

    private AdOverlay? adOverlay;
    private bool adWasUp;
    private PlayerController? player;
    private StageControllerBase? stage;
    private UIStackModel? screens;
    private MenuController? menu;
    private float menuSince;
    private MenuController? popup;
    private float popupSince;
    private float lastTapAt = float.NegativeInfinity;
    private float lastShopTapAt = float.NegativeInfinity;
    private long releaseAtFrame = -1;
    private Vector2 position;
    private Vector2 pressedAt;
    private bool held;
    private int winMenus;
    private readonly HashSet<string> tappedOnMenu = [];

    public void Poll(InputState input, GameTime time)
    {
        var now = time.RealTimeSinceStartup;
        if (releaseAtFrame >= 0)
        {
            if (time.FrameCount >= releaseAtFrame)
            {
                held = false;
                releaseAtFrame = -1;
            }
        }
        else if (Refresh() && screens!.CurrentMenu is { } current)
        {
            var top = screens.GetTopPopup();
            // An ad or a popup it answered has gone: that tap did its work, and the next need not wait for a retry.
            if ((adWasUp && !adOverlay!.IsUp) || (top != popup && popup is not null && Answer(popup.Name) is not null)) lastTapAt = float.NegativeInfinity;
            adWasUp = adOverlay!.IsUp;
            if (current != menu)
            {
                menu = current;
                menuSince = now;
                tappedOnMenu.Clear();
                if (current.Name == GameScreens.WinMenu) winMenus++;
            }
            if (top != popup)
            {
                popup = top;
                popupSince = now;
            }
            Act(current.Name, now, time.FrameCount);
        }
        input.SetPointer(position, held);
    }

    private void Act(string menuName, float now, long frame)
    {
        var waited = now - menuSince;
        var canRetry = now - lastTapAt >= RetryAfter;
        if (adOverlay!.IsUp)
        {
            if (canRetry && ShownButtonCentre(adOverlay.SceneObject, AdOverlay.CloseButtonName) is { } close) Tap(close, now, frame);
            return;
        }
        if (popup is not null && Answer(popup.Name) is { } answer)
        {
            if (now - popupSince >= 1 && canRetry && ShownButtonCentre(popup.SceneObject, answer) is { } button) Tap(button, now, frame);
            return;
        }
        if (popup is { Name: GameScreens.MysteryGiftPopup } gift)
        {
            if (canRetry && (OnceOn(gift.SceneObject, MysteryGiftPopup.OpenButton) ?? ShownButtonCentre(gift.SceneObject, MysteryGiftPopup.CloseButton)) is { } giftButton)
                Tap(giftButton, now, frame);
            return;
        }
        if (menuName == GameScreens.WinMenu)
        {
            var wait = stage is StageController { allArenasModel.IsCurrentArenaCompleted: true } ? CompletedArenaWait : 1;
            if (waited < wait || !canRetry || menu is null) return;
            if (WinMenuVideo(menu.SceneObject) is { } video) Tap(video, now, frame);
            else if (!IsVideoMenu || waited >= VideoMenuWait || tappedOnMenu.Count == WinMenuVideoButtons.Length)
            {
                if ((ShownButtonCentre(menu.SceneObject, RaceMenus.ContinueButton) ?? ShownButtonCentre(menu.SceneObject, RaceMenus.ContinueWithInterstitialButton)) is { } button)
                    Tap(button, now, frame);
            }
            return;
        }
        if (menuName == GameScreens.BeforeGameMenu)
        {
            if (popup is { Name: GameScreens.AccountPopup } account)
            {
                if (waited >= MenuWait && canRetry && ShownButtonCentre(account.SceneObject, AccountPopup.SaveButton) is { } save) Tap(save, now, frame);
                return;
            }
            if (Shop(now, frame, waited)) return;
            if (waited >= MenuWait && canRetry && !stage!.IsStartRequested && !screens!.IsAnyPopupShown)
                Tap(new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f), now, frame);
            return;
        }
        if (menuName == GameScreens.InGameMenu) Steer();
    }

    // True while shopping: in the shop or its confirmation, or going in through the badged shop button.
    private bool Shop(float now, long frame, float waited)
    {
        Vector2? tap;
        switch (popup)
        {
            case { Name: GameScreens.ShopConfirmationPopup } confirmation:
                tap = ShownButtonCentre(confirmation.SceneObject, ShopConfirmationPopup.ConfirmButton);
                break;
            case { Name: GameScreens.Shop } shop:
                tap = shopping.NextTap(shop) is { } next ? Centre(next) : null;
                break;
            case null:
                // Only while the menu is really on screen: after a finish it is still the current one until the win menu comes.
                if (waited < MenuWait || stage!.IsStartRequested || !ShopAutoplay.HasBadge(menu!)
                    || ShownButtonCentre(menu!.SceneObject, ShopButton.Name) is not { } entrance) return false;
                tap = entrance;
                break;
            default:
                return false;
        }
        if (tap is { } at && now - lastShopTapAt >= ShopStep)
        {
            Press(at, frame);
            lastShopTapAt = now;
        }
        return true;
    }

    private static string? Answer(string popupName)
    {
        foreach (var (name, button) in Answers)
        {
            if (name == popupName) return button;
        }
        return null;
    }

    private void Tap(Vector2 at, float now, long frame)
    {
        Press(at, frame);
        lastTapAt = now;
    }

    private void Press(Vector2 at, long frame)
    {
        position = at;
        held = true;
        releaseAtFrame = frame + TapFrames;
    }

    /// <summary>
    /// Holds the finger down and drags it by what the heading towards the line of the track lacks; with the joystick,
    /// holds it off the press point in that heading.
    /// </summary>
    private void Steer()
    {
        var runner = player!.runner!;
        if (runner.DidFinishRace)
        {
            held = false;
            return;
        }
        if (!held)
        {
            held = true;
            position = pressedAt = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 3f);
            return;
        }
        var at = runner.Position;
        var heading = Math.Clamp(MathF.Atan2(SegmentKit.BridgeCentreX - at.X, LookAhead) * MathsUtils.Rad2Deg, -MaxHeading, MaxHeading);
        if (!player.UseHorizontalDrag)
        {
            var radians = heading * MathsUtils.Deg2Rad;
            position = pressedAt + JoystickReach * world.Screen.Width * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            return;
        }
        var missing = heading - player.DesiredDirectionAngle;
        if (MathF.Abs(missing) < Deadband) return;
        var width = world.Screen.Width;
        position.X += Math.Clamp(missing / player.turnSensitivity * width, -width / 2f, width / 2f);
    }

    private bool IsVideoMenu => winMenus % VideoEveryWinMenus == 0;

    private Vector2? WinMenuVideo(SceneObject win)
    {
        foreach (var name in WinMenuVideoButtons)
        {
            if (name != WinMenuVideoRewards.OpenGiftButton && !IsVideoMenu) continue;
            if (OnceOn(win, name) is { } at) return at;
        }
        return null;
    }

    // The button while shown, the first time only on this menu.
    private Vector2? OnceOn(SceneObject screen, string name)
    {
        if (tappedOnMenu.Contains(name) || ShownButtonCentre(screen, name) is not { } at) return null;
        tappedOnMenu.Add(name);
        return at;
    }

    /// <summary>Where the button of that name is on the screen, while nothing above it hides it.</summary>
    private static Vector2? ShownButtonCentre(SceneObject screen, string name)
    {
        if (ComponentUtils.FindChildComponent<Button>(screen, name, includeInactive: false) is not { } button) return null;
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Alpha: <= 0 }) return null;
        }
        return Centre(button);
    }

    // In screen pixels.
    private static Vector2 Centre(Component element)
    {
        var canvas = element.GetComponentInParent<Canvas>()?.RootCanvas;
        var rect = ((RectTransform)element.Transform).CanvasRect;
        return rect.Center * (canvas?.ScaleFactor ?? 1);
    }

    // The scene's pieces, found again after a scene load replaced them.
    private bool Refresh()
    {
        if (player is null || player.IsDestroyed) player = world.FindFirst<PlayerController>();
        if (stage is null || stage.IsDestroyed) stage = world.FindFirst<StageControllerBase>();
        if (screens is null || screens.IsDestroyed) screens = world.FindFirst<UIStackModel>();
        adOverlay ??= world.FindFirst<AdOverlay>();
        return player?.runner is not null && stage is not null && screens is not null && adOverlay is not null;
    }
}
