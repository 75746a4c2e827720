/*
 * Checks which button, if any, a touch reaches when popups cover the menu or input is switched
 * off. Each case adds a counting button to the menu and to popup "R", starts the canvas, plays its
 * steps, then taps one screen point and compares the clicks. The buttons and their copies write to
 * one shared ClickLog, so it does not matter which copy was hit.
 */
using System.Numerics;
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class ScreenHitTests
{
    // On the 540 x 960 screen: "Home" has a button over its lower half, popup "R" one over its upper half.
    public static TheoryData<string, string, float, float, string> Cases => new()
    {
        { "nothing over the menu", "", 270, 240, "Home" },
        { "a popup over the menu catches the touch", "R", 270, 240, "" },
        { "the popup's own button", "R", 270, 720, "R" },
        { "a hidden popup catches nothing", "R; -R", 270, 240, "Home" },
        { "a hidden popup's button is not there", "R; -R", 270, 720, "" },
        { "input off", "off", 270, 240, "" },
        { "input off and on again", "off; on", 270, 240, "Home" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Touches_reach_only_what_the_canvas_groups_let_through(string _, string steps, float x, float y, string clicked)
    {
        using var canvas = new CanvasFixture();
        var log = new ClickLog();
        // The rectangles are in canvas units, two to a screen pixel: a touch at y 240 lies at 480,
        // inside 0 to 960, and one at 720 lies at 1440, in the upper half.
        AddButton(canvas.Home, "Home", new Rect(0, 0, 1080, 960), log);
        AddButton(canvas["R"], "R", new Rect(0, 960, 1080, 960), log);
        canvas.Start();
        // An empty step string must yield no steps at all; without the option it would give one
        // empty step and fall through to Show.
        foreach (var step in steps.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "off": GlobalMessagesHub.Instance.Dispatch(RequestDisableInputMessage.Instance); break;
                case "on": GlobalMessagesHub.Instance.Dispatch(RequestEnableInputMessage.Instance); break;
                case "-R": canvas.HidePopup("R"); break;
                default: canvas.Show(step); break;
            }
        }
        canvas.Frames(1);

        Tap(canvas, new Vector2(x, y));

        // The whole log is compared, so a button clicked twice would fail as "Home,Home".
        Assert.Equal(clicked, string.Join(",", log.Clicks));
    }

    private static void Tap(CanvasFixture canvas, Vector2 at)
    {
        // The press and the release each get a frame of their own, so the input is seen going down
        // and then up.
        canvas.Input.Position = at;
        canvas.Input.Held = true;
        canvas.Frames(1);
        canvas.Input.Held = false;
        canvas.Frames(1);
    }

    private static void AddButton(RootUIController screen, string name, Rect at, ClickLog log)
    {
        var obj = SceneObject.CreateUI(name + " Button", screen.Transform);
        var rect = (RectTransform)obj.Transform;
        // With anchors and pivot all at the lower left, the position is the button's lower-left
        // corner and SizeDelta is its actual size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at.Min;
        rect.SizeDelta = at.Size;
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var counter = obj.AddComponent<CountingButton>();
        counter.log = log;
        counter.screen = name;
    }

    /// <summary>Shared by a template and its copies: the copy keeps references to plain objects.</summary>
    internal sealed class ClickLog
    {
        public List<string> Clicks { get; } = [];
    }

    internal sealed class CountingButton : SimpleButton
    {
        public ClickLog? log;
        public string screen = "";

        protected override void OnClick() => log!.Clicks.Add(screen);
    }
}
