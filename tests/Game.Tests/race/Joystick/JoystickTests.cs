/*
 * Feeds made-up touches straight to the joystick controllers and reads the results from the models
 * they write to, with no real input involved. Place builds a canvas, a touch surface and one
 * joystick, and Pinned, Drag and Horizontal fill in the controller under test. Deflections are
 * fractions of the canvas width, so most expected numbers are pixels divided by 1080. The aiming
 * and single-axis character tests need no canvas and build their own objects. The canvas size is
 * static state, so it is reset before and after each test.
 */
using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.UI;
using Kelto.UI.Messages;
using Modules.Joystick;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The joysticks on a 1080 x 1920 screen, on a canvas with a touch surface, anchored at (0.5, 0.2): the anchor lies
/// 576 pixels below the screen's centre, at (540, 384). Touches are handed to the handlers as the surface would.
/// </summary>
public sealed class JoystickTests : IDisposable
{
    private const float Width = 1080;
    private static readonly Vector2 AnchorPoint = new(540, 384);

    private readonly CoreTestWorld test = new();
    private readonly JoystickModel model = new();
    private readonly SingleAxisJoystickModel axis = new();
    private SceneObject? canvas;

    public JoystickTests()
    {
        // The reset comes first so that a size left by another test is not used, and the screen is
        // set here because Place calculates the canvas size later.
        CanvasSize.ResetForTests();
        test.World.Screen.Width = (int)Width;
        test.World.Screen.Height = 1920;
        new SceneObject("Main Camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        test.Dispose();
        CanvasSize.ResetForTests();
    }

    [Fact]
    public void Pinned_without_a_bias_a_touch_down_alone_moves_nothing_and_the_vector_keeps_its_start()
    {
        // With no bias the press itself has no deflection, so no move begins. The vector stays at
        // the model's starting value, (1, 0), and is not zeroed.
        var joystick = Pinned(bias: Vector2.Zero);

        joystick.OnTouchDown(Touch(AnchorPoint));
        joystick.OnTouchUp(default);

        Assert.False(model.IsMoving);
        Assert.Equal(Vector2.UnitX, model.Vector);
    }

    [Fact]
    public void Pinned_with_a_bias_a_touch_down_moves_by_the_bias_and_a_drag_of_a_fifth_of_the_width_left_turns_it_round()
    {
        var joystick = Pinned(bias: new Vector2(0.1f, 0));

        joystick.OnTouchDown(Touch(AnchorPoint));
        Assert.True(model.IsMoving);
        Assert.Equal(new Vector2(0.1f, 0), model.Vector);

        // The drag is 216 pixels left, or -0.2 of the width. Added to the bias of 0.1 it gives
        // -0.1, which points left, hence the angle of pi.
        joystick.OnDrag(Touch(AnchorPoint - new Vector2(0.2f * Width, 0), pressedAt: AnchorPoint));

        Assert.Equal(-0.1f, model.Vector.X, 5);
        Assert.Equal(0, model.Vector.Y, 5);
        Assert.Equal(MathF.PI, model.Angle, 5);
    }

    [Fact]
    public void Pinned_the_container_goes_under_the_press_the_knob_never_travels_past_its_radius_in_pixels_and_lifting_puts_both_back()
    {
        // A radius of 0.05 of the width is 54 pixels, the limit the knob is held to below.
        var joystick = Pinned(bias: Vector2.Zero, maxRadius: 0.05f);
        var container = joystick.joystickContainer!;
        var start = container.AnchoredPosition;
        var press = AnchorPoint + new Vector2(108, 192);

        joystick.OnTouchDown(Touch(press));
        Near(new Vector2(108, 192), container.AnchoredPosition);
        // The first reach is about 14 pixels long and stays inside the radius; the others go
        // beyond it, up to about 2828 pixels.
        foreach (var reach in new[] { 10f, 54f, 300f, 2000f })
        {
            joystick.OnDrag(Touch(press + new Vector2(reach, reach), pressedAt: press));
            Assert.True(joystick.knob!.AnchoredPosition.Length() <= 54 + 1e-3f, $"knob at {joystick.knob.AnchoredPosition}");
        }
        // Only the knob is limited, not the vector: the last drag leaves a length of about 2.62.
        Assert.Equal(2000 * MathF.Sqrt(2) / Width, model.Vector.Length(), 4);

        joystick.OnTouchUp(default);
        Assert.Equal(start, container.AnchoredPosition);
        Assert.Equal(Vector2.Zero, joystick.knob!.AnchoredPosition);
        Assert.False(model.IsMoving);
        Assert.True(model.Vector.X > 0, "the last direction stays");
    }

    [Fact]
    public void Pinned_input_going_off_during_a_drag_ends_the_move_and_a_drag_without_a_touch_down_starts_from_its_press()
    {
        var joystick = Pinned(bias: Vector2.Zero);
        var container = joystick.joystickContainer!;
        var start = container.AnchoredPosition;
        joystick.OnTouchDown(Touch(AnchorPoint));
        joystick.OnDrag(Touch(AnchorPoint + new Vector2(0, 100), pressedAt: AnchorPoint));

        // No touch up is sent, so the message alone must end the move and put the container back.
        GlobalMessagesHub.Instance.Dispatch(RequestDisableInputMessage.Instance);
        Assert.False(model.IsMoving);
        Assert.Equal(start, container.AnchoredPosition);

        // This drag has no touch down before it, so the container can only be placed from the
        // event's press point, 216 pixels left of the anchor.
        var press = AnchorPoint + new Vector2(-216, 0);
        joystick.OnDrag(Touch(press + new Vector2(0, 50), pressedAt: press));
        Near(new Vector2(-216, 0), container.AnchoredPosition);
        Assert.True(model.IsMoving);
    }

    [Fact]
    public void Every_canvas_joystick_listens_to_the_touch_surface_under_its_canvas_and_lets_go_of_it_when_destroyed()
    {
        var pinned = Pinned(bias: Vector2.Zero);
        var capture = pinned.gameInputCapture!;
        Assert.Equal((1, 1, 1), capture.HandlerCounts);

        SceneObject.Destroy(pinned.SceneObject);
        // A frame is run after the destroy and before the counts are read, so the handlers need
        // only be gone by then.
        test.Frames(1);

        Assert.Equal((0, 0, 0), capture.HandlerCounts);
    }

    [Fact]
    public void Drag_adds_up_the_drag_steps_up_to_its_largest_deflection_shows_its_container_under_the_finger_and_zeroes_on_release()
    {
        var joystick = Drag(maxVectorMagnitude: 0.2f);
        var container = joystick.joystickContainer!;
        // The pinned test shows that the model starts at (1, 0), so the zero here is the
        // controller's doing as it wakes.
        Assert.Equal(Vector2.Zero, model.Vector);
        Assert.Equal(0.04f, model.MaxVectorSquareMagnitude, 5);
        Assert.False(container.IsShown());

        joystick.OnTouchDown(Touch(AnchorPoint));
        Assert.True(container.IsShown());
        for (var i = 0; i < 30; i++)
        {
            // Each step adds 20 / 1080, about 0.0185, so the limit of 0.2 (216 pixels) is reached
            // on the eleventh step, and the other nineteen must not push past it. The event's
            // press point equals its position, so only the delta can move the vector.
            joystick.OnDrag(Touch(AnchorPoint + new Vector2(0, 20 * (i + 1)), delta: new Vector2(0, 20)));
            Assert.True(model.Vector.Length() <= 0.2f + 1e-5f, "deflection " + model.Vector);
        }
        Assert.Equal(0.2f, model.Vector.Y, 4);
        Assert.Equal(MathF.PI / 2, model.Angle, 4);

        joystick.OnTouchUp(default);
        // Unlike the pinned joystick, which keeps its last direction, this one goes back to zero
        // on release.
        Assert.Equal(Vector2.Zero, model.Vector);
        Assert.False(model.IsMoving);
        Assert.False(container.IsShown());
    }

    [Fact]
    public void Horizontal_a_drag_of_half_the_width_stops_at_its_largest_magnitude_and_a_drag_back_to_the_start_stops_the_move()
    {
        var joystick = Horizontal(maxMagnitude: 0.3f);

        // Ten steps of 54 pixels add 0.05 each, 0.5 in all, but the magnitude stops at 0.3.
        for (var i = 0; i < 10; i++) joystick.OnDrag(Touch(AnchorPoint, delta: new Vector2(Width / 20, 0)));
        Assert.Equal(0.3f, axis.Magnitude, 5);
        Assert.True(axis.IsMoving);
        Assert.Equal(1, axis.MagnitudePercent, 5);

        // Six steps back take off exactly 0.3. Had the excess beyond the limit been remembered,
        // 0.2 would be left and the move would go on.
        for (var i = 0; i < 6; i++) joystick.OnDrag(Touch(AnchorPoint, delta: new Vector2(-Width / 20, 0)));
        Assert.Equal(0, axis.Magnitude, 4);
        Assert.False(axis.IsMoving);
    }

    /// <summary>
    /// Zero degrees lies along positive z. In the last row a plain Atan2(x, z) rounds to -180 in
    /// float, which would make the angle jump by a full turn for a tiny change in x.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(5, 0, 90)]
    [InlineData(-5, 0, -90)]
    [InlineData(0, -5, 180)]
    [InlineData(-1e-7f, -5, 180)]
    public void Aim_angles_are_degrees_from_ahead_towards_the_right_and_straight_behind_is_180_never_minus_180(float x, float z, float degrees) =>
        Assert.Equal(degrees, AimJoystickController.AngleOf(new Vector3(x, 0, z)), 3);

    [Fact]
    public void Aiming_needs_a_target_and_aims_from_it_at_the_ground_under_the_finger_until_the_finger_lifts()
    {
        // The camera hangs 10 units up and looks straight down, so the ray under the finger meets
        // the ground.
        var camera = test.World.FindFirst<Camera>()!;
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var aim = new AimJoystickModel();
        var joystick = new SceneObject("Aim").AddComponent<AimJoystickController>();
        joystick.model = aim;
        var pointer = new PointerEventData();
        Assert.Equal("Aim joystick does not have a target transform!", Assert.Throws<AssertionException>(() => joystick.OnPointerDown(pointer)).Message);

        aim.TargetTransform = new SceneObject("Target").Transform;
        joystick.OnPointerDown(pointer);
        Assert.True(aim.IsMoving);
        // Only the height is checked: the aimed point lies on the ground plane at y = 0.
        Assert.Equal(0, aim.CurrentPosition.Y);

        joystick.OnPointerUp(pointer);
        Assert.False(aim.IsMoving);
    }

    [Fact]
    public void A_single_axis_character_zeroes_its_speed_parameter_when_it_first_runs_and_on_the_frame_the_joystick_stops()
    {
        var controller = new AnimatorController("Character");
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        controller.AddLayer("Base").AddState("Idle", null);
        var obj = new SceneObject("Character");
        // The object stays inactive until the model is complete and Speed holds 3, so the frame
        // after activation is the first one the controller runs.
        obj.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        var character = obj.AddComponent<CharacterJoystickSingleAxisModel3D>();
        character.joystick = axis;
        character.animatorComponent = animator;
        character.animatorSpeedParameter = "Speed";
        obj.AddComponent<CharacterJoystickSingleAxisRotatorController3D>().model = character;
        animator.SetFloat("Speed", 3);
        obj.SetActive(true);
        test.Frames(1);
        Assert.Equal(0, animator.GetFloat("Speed"));

        axis.IsMoving = true;
        test.Frames(1);
        // The 3 is a marker. It must survive a frame in which the joystick keeps moving, which
        // shows that the zero is written only at the start and at the stop, not on every frame.
        animator.SetFloat("Speed", 3);
        test.Frames(1);
        Assert.Equal(3, animator.GetFloat("Speed"));
        character.ResetInput();
        test.Frames(1);

        Assert.Equal(0, animator.GetFloat("Speed"));
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual}, not {expected}");

    /// <summary>
    /// Left out, the press point is the touch's own position and the delta is zero. A pinned drag
    /// therefore has to pass pressedAt, and a drag or horizontal one has to pass delta, or the
    /// event carries no movement.
    /// </summary>
    private static TouchEvent Touch(Vector2 at, Vector2? pressedAt = null, Vector2? delta = null) => new(at, delta ?? Vector2.Zero, pressedAt ?? at);

    /// <summary>
    /// The knob is a child of the container, so its anchored position is measured from the
    /// container and reads zero at rest, wherever the container has moved.
    /// </summary>
    private PinnedJoystickController Pinned(Vector2 bias, float maxRadius = 0.05f) => Place<PinnedJoystickController>(obj =>
    {
        var joystick = obj.AddComponent<PinnedJoystickController>();
        joystick.model = model;
        joystick.bias = bias;
        joystick.maxRadius = maxRadius;
        var container = SceneObject.CreateUI("Base", obj.Transform);
        joystick.joystickContainer = (RectTransform)container.Transform;
        joystick.knob = (RectTransform)SceneObject.CreateUI("Knob", container.Transform).Transform;
        return joystick;
    });

    private DragJoystickController Drag(float maxVectorMagnitude) => Place<DragJoystickController>(obj =>
    {
        var joystick = obj.AddComponent<DragJoystickController>();
        joystick.model = model;
        joystick.maxVectorMagnitude = maxVectorMagnitude;
        joystick.maxRadius = maxVectorMagnitude;
        var container = SceneObject.CreateUI("Base", obj.Transform);
        joystick.joystickContainer = container.AddComponent<CanvasGroup>();
        joystick.knob = (RectTransform)SceneObject.CreateUI("Knob", container.Transform).Transform;
        return joystick;
    });

    /// <summary>
    /// No container or knob is set up, so this joystick is tested on its axis model alone.
    /// </summary>
    private HorizontalDragJoystickController Horizontal(float maxMagnitude) => Place<HorizontalDragJoystickController>(obj =>
    {
        var joystick = obj.AddComponent<HorizontalDragJoystickController>();
        joystick.model = axis;
        joystick.maxMagnitude = maxMagnitude;
        joystick.maxRadius = maxMagnitude;
        return joystick;
    });

    // The canvas with its touch surface and the joystick's object, created together as a scene's are.
    private T Place<T>(Func<SceneObject, T> build) where T : Component
    {
        canvas = SceneObject.CreateUI("Canvas", test.World.Scenes.ActiveScene);
        // Everything below is added while the canvas is inactive, so no controller wakes before
        // build has set its model and limits.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // The reference resolution has to be set before this call. It equals the test screen, so
        // one canvas unit is one pixel.
        CanvasSize.CalculateSize(scaler);
        // No builder assigns gameInputCapture; the joystick finds this surface under its canvas by
        // itself.
        SceneObject.CreateUI("Surface", canvas.Transform).AddComponent<GameInputCapture>();
        var obj = SceneObject.CreateUI("Joystick", canvas.Transform);
        var rect = (RectTransform)obj.Transform;
        // Both anchors are the same point, so an anchored position is simply the offset from (540,
        // 384).
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.2f);
        var joystick = build(obj);
        canvas.SetActive(true);
        return joystick;
    }
}
