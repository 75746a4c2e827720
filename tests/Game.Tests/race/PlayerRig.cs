/*
 * Drives a player controller with scripted touches and no whole game around it. The constructor
 * builds the track, puts a touch surface and labels on a canvas, wires them into the controller
 * and runs one step. A test then calls Press, MoveTo or Release, which only queue input, and steps
 * Track for it to take effect. Disposing the rig disposes Track.
 */
using System.Numerics;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Modules.Joystick;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The player's controller over a <see cref="RunnerTrack"/> runner, with a full-screen touch surface on a canvas that
/// a script presses and drags, the runner's rank labels and crown, a rank model and a joystick model.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    private readonly ScriptedInput script = new();

    public PlayerRig(bool swipe = true)
    {
        Track = new RunnerTrack();
        var world = Track.World.World;
        world.InputSource = script;
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        CanvasGroup = canvas.AddComponent<CanvasGroup>();
        var surface = SceneObject.CreateUI("Surface", canvas.Transform);
        var rect = (RectTransform)surface.Transform;
        // Anchors at opposite corners with no size of its own stretch the surface over the whole
        // canvas, so a touch at any x on the screen lands on it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        surface.AddComponent<Image>();
        Capture = surface.AddComponent<GameInputCapture>();

        var runner = Track.Runner;
        runner.runnerText = Text(canvas, "Rank Number");
        runner.crown = SceneObject.CreateUI("Crown", canvas.Transform).AddComponent<CanvasGroup>();
        RankSuffix = Text(canvas, "Rank Suffix");
        WinMenu = new SceneObject("WinMenu", world.Scenes.Templates).AddComponent<MenuController>();

        var obj = new SceneObject("Player");
        Player = obj.AddComponent<PlayerController>();
        Player.stageModel = Track.Stage;
        Player.runnerRankModel = Ranks;
        Player.joystickModel = Joystick;
        Player.runner = runner;
        Player.rankingText = RankSuffix;
        Player.winMenu = WinMenu;
        Player.gameInputCapture = Capture;
        Player.useHorizontalDrag = swipe;
        // The step comes last, once the controller has its models, runner and touch surface.
        Track.Steps(1);
    }

    public RunnerTrack Track { get; }
    public PlayerController Player { get; }
    public GameInputCapture Capture { get; }
    public CanvasGroup CanvasGroup { get; }
    public Label RankSuffix { get; }
    public MenuController WinMenu { get; }
    public RunnerRankModel Ranks { get; } = new();
    public JoystickModel Joystick { get; } = new();
    public Runner Runner => Track.Runner;
    public int Width => Track.World.World.Screen.Width;

    public void Press(float x) => script.Add(new InputStep(NextFrame, InputAction.Press, Point(x)));

    public void MoveTo(float x) => script.Add(new InputStep(NextFrame, InputAction.Move, Point(x)));

    public void Release(float x) => script.Add(new InputStep(NextFrame, InputAction.Release, Point(x)));

    public void Dispose() => Track.Dispose();

    /// <summary>
    /// The script counts frames from its own StartFrame: at world frame 12 with a start of 10, the
    /// next is 3. Two touches queued without a step between them get the same frame.
    /// </summary>
    private long NextFrame => Track.World.World.Time.FrameCount - script.StartFrame + 1;

    private static Label Text(SceneObject canvas, string name)
    {
        var label = SceneObject.CreateUI(name, canvas.Transform).AddComponent<Label>();
        // The labels share the canvas with the touch surface and must not catch presses meant for
        // it.
        label.RaycastTarget = false;
        return label;
    }

    private Vector2 Point(float x) => new(x, Track.World.World.Screen.Height / 2f);
}
