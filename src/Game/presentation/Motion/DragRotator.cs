using System.Numerics;
using Kelto.Gameplay.UI;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay;

/// <summary>
/// Turns its object like a trackball under a dragging finger, with inertia: a drag straight through the object's
/// screen centre turns it about the in-screen axis across the drag, a drag along the ball's rim about the view axis,
/// and drags in between mix the two. Let go, it spins on about the average axis of the last drags, slowing by
/// <see cref="damping"/> each frame until below <see cref="minVelocity"/>. It listens to <see cref="_touchInput"/>
/// when one is set (a preview's own touch area, say), else to the scene's touch surface; it finds the object on the
/// screen through the camera of the canvas that its touch input lies on, or, on a canvas without one, at the middle
/// of that touch area (a preview drawn into a picture turns about the picture's centre).
/// </summary>
public sealed class DragRotator : Component
{
    public ITouchInput? _touchInput;
    public float sphereDiameterAsPercentOfScreenWidth = 0.8f;
    public float damping = 0.99f;
    public float axisUpdateWeight = 5f;
    public float minVelocity = 1f;
    public float rotationForScreenWidthDrag = 100f;
    public bool trackObjectPositionOnScreen = true;

    private ITouchInput? touchInput;
    private Camera? canvasCamera;
    private Vector2 center;
    private Vector3 rotationAxis;
    private Vector3 averageAxis;
    private float distanceForZAxis;
    private float rotationAngle;
    private float rotationFactor;
    private float lastDragTime;
    private float velocity;
    private bool isTouching;
    private Action<TouchEvent>? onDown;
    private Action<TouchEvent>? onDrag;
    private Action<TouchEvent>? onUp;

    /// <summary>Degrees per second of the spin that carries on after a drag.</summary>
    public float Velocity => velocity;

    public Vector3 AverageAxis => averageAxis;

    protected override void OnCreate()
    {
        touchInput = _touchInput ?? TouchTurning.FindCapture(World);
        canvasCamera = TouchTurning.FindCanvas(World, touchInput)?.WorldCamera;
        if (touchInput is null) TouchTurning.WarnWithoutInput(this);
        onDown = OnTouchDown;
        onDrag = OnDrag;
        onUp = OnTouchUp;
    }

    protected override void OnEnable()
    {
        var screenWidth = World.Screen.Width;
        center = TouchTurning.ScreenPosition(canvasCamera, Transform.Position, touchInput, World.Screen);
        rotationFactor = screenWidth > 0 ? rotationForScreenWidthDrag / screenWidth : 0;
        distanceForZAxis = sphereDiameterAsPercentOfScreenWidth * screenWidth * 0.5f;
        lastDragTime = -10000f;
        if (touchInput is null) return;
        Unsubscribe();
        touchInput.OnTouchDownEvent += onDown;
        touchInput.OnTouchDragEvent += onDrag;
        touchInput.OnTouchUpEvent += onUp;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnUpdate()
    {
        velocity *= damping;
        if (!isTouching && velocity >= minVelocity) Transform.RotateInWorld(averageAxis, velocity * World.Time.DeltaTime);
    }

    private void OnTouchDown(TouchEvent touch)
    {
        isTouching = true;
        velocity = 0;
    }

    private void OnTouchUp(TouchEvent touch) => isTouching = false;

    private void OnDrag(TouchEvent touch)
    {
        if (!isTouching) return;
        if (trackObjectPositionOnScreen) center = TouchTurning.ScreenPosition(canvasCamera, Transform.Position, touchInput, World.Screen);
        var d = touch.Delta;
        var n = d.NormalizedOrZero();
        var foot = touch.Position + n * Vector2.Dot(center - touch.Position, n);
        var b = center - foot;
        var z = distanceForZAxis > 0 ? Math.Clamp(b.Length() / distanceForZAxis, 0f, 1f) : 0f;
        var across = new Vector3(n.Y, -n.X, 0);
        var tilt = (across + new Vector3(b.NormalizedOrZero(), 0)).Length() < 1 ? -90f * z : 90f * z;
        rotationAxis = across.Rotate(tilt, new Vector3(d, 0));

        rotationAngle = d.Length() * rotationFactor;
        // A frame of no time (a time scale of 0) cannot tell a speed: the spin keeps the one it had.
        var step = World.Time.DeltaTime;
        if (step > 0) velocity = rotationAngle / step;

        var now = World.Time.Time;
        averageAxis = (averageAxis + rotationAxis * (now - lastDragTime) * axisUpdateWeight).NormalizedOrZero();
        lastDragTime = now;
        Transform.RotateInWorld(rotationAxis, rotationAngle);
    }

    private void Unsubscribe()
    {
        if (touchInput is null) return;
        touchInput.OnTouchDownEvent -= onDown;
        touchInput.OnTouchDragEvent -= onDrag;
        touchInput.OnTouchUpEvent -= onUp;
    }
}
