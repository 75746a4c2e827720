using System.Numerics;
using Modules.Joystick;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The joysticks the race can steer with, each a round base with a knob, placed low on the canvas above the touch
/// surface and shown only while a stage is raced with joystick steering (<see cref="JoystickDisplay"/>). Neither takes
/// touches itself: they follow the touch surface below the screens.
/// </summary>
public static class JoystickKit
{
    public const string Name = "Joystick";

    // A thumb's reach above the bottom edge, in the middle.
    private static readonly Vector2 Anchor = new(0.5f, 0.2f);
    private const float BaseSize = 320;
    private const float KnobSize = 150;
    // The knob's travel and, for the drag joystick, the largest deflection: 15 % of the screen width.
    private const float Reach = 0.15f;
    private static readonly Color BaseColor = new(1, 1, 1, 0.3f);
    private static readonly Color KnobColor = new(1, 1, 1, 0.85f);

    /// <summary>The base jumps under the finger where it goes down; the knob follows the finger's offset from there.</summary>
    public static PinnedJoystickController Pinned(Transform canvas, JoystickModel model, PlayerController player)
    {
        var (root, container, knob) = Parts(canvas, player);
        var joystick = root.AddComponent<PinnedJoystickController>();
        joystick.model = model;
        joystick.joystickContainer = UiKit.RectOf(container);
        joystick.knob = UiKit.RectOf(knob);
        // In pixels, as the pinned joystick places its knob: a wider screen moves it further.
        joystick.maxRadius = Reach;
        root.SetActive(true);
        return joystick;
    }

    /// <summary>The base shows under the finger while it is down; the knob shows the drag added up so far.</summary>
    public static DragJoystickController Drag(Transform canvas, JoystickModel model, PlayerController player)
    {
        var (root, container, knob) = Parts(canvas, player);
        // The drag joystick places its knob in fractions of the screen width: one unit of this space is the canvas's width.
        var space = UiKit.Box("Knob Space", container.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        space.Transform.LocalScale = new Vector3(UiKit.ReferenceResolution.X, UiKit.ReferenceResolution.X, 1);
        knob.Transform.SetParent(space.Transform, worldPositionStays: false);
        UiKit.RectOf(knob).SizeDelta = new Vector2(KnobSize / UiKit.ReferenceResolution.X);
        var joystick = root.AddComponent<DragJoystickController>();
        joystick.model = model;
        joystick.joystickContainer = container.AddComponent<CanvasGroup>();
        joystick.knob = UiKit.RectOf(knob);
        joystick.maxRadius = Reach;
        joystick.maxVectorMagnitude = Reach;
        root.SetActive(true);
        return joystick;
    }

    private static (SceneObject Root, SceneObject Container, SceneObject Knob) Parts(Transform canvas, PlayerController player)
    {
        var root = UiKit.Box(Name, canvas, Anchor, Vector2.Zero, Vector2.Zero);
        // Wired while off, so on a live canvas too the joystick is created with every field set.
        root.SetActive(false);
        // Just above the touch surface, so every screen draws over it.
        root.Transform.SetSiblingIndex(1);
        var display = root.AddComponent<JoystickDisplay>();
        display.playerController = player;
        display.visuals = root.AddComponent<CanvasGroup>();
        var container = Disc("Base", root.Transform, BaseSize, BaseColor);
        var knob = Disc("Knob", container.Transform, KnobSize, KnobColor);
        return (root, container, knob);
    }

    private static SceneObject Disc(string name, Transform parent, float size, Color color)
    {
        var disc = UiKit.Box(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size));
        UiKit.Panel(disc, color, size / 2).RaycastTarget = false;
        return disc;
    }
}
