using System.Numerics;
using Kelto.Gameplay.UI;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay;

/// <summary>
/// Turns its object like a globe under the finger. The screen around the object's place is an azimuthal equidistant
/// map of a sphere (the map's centre its pole (0, 0, 1), a distance of <see cref="diameter"/> half screen widths its
/// antipode): each drag turns the object by the turn that carries the sphere point under the last touch to the one
/// under the finger now, so the touched point stays under the finger.
/// </summary>
public sealed class AzimuthalDragRotator : Component
{
    // The single-precision cosine of 90 degrees, as the projection's formula has it.
    private const float CosineOfRightAngle = -4.371139e-8f;

    public float diameter = 2f;

    private Canvas? canvas;
    private GameInputCapture? inputCapture;
    private Vector3 lastTouchPoint;
    private Action<TouchEvent>? onDown;
    private Action<TouchEvent>? onDrag;

    protected override void OnCreate()
    {
        inputCapture = TouchTurning.FindCapture(World);
        canvas = TouchTurning.FindCanvas(World, inputCapture);
        if (inputCapture is null) TouchTurning.WarnWithoutInput(this);
        onDown = OnTouchDown;
        onDrag = OnDrag;
    }

    protected override void OnEnable()
    {
        if (inputCapture is null) return;
        inputCapture.OnTouchDownEvent += onDown;
        inputCapture.OnTouchDragEvent += onDrag;
    }

    protected override void OnDisable()
    {
        if (inputCapture is null) return;
        inputCapture.OnTouchDownEvent -= onDown;
        inputCapture.OnTouchDragEvent -= onDrag;
    }

    /// <summary>The point of the unit sphere that the map puts at a screen point.</summary>
    public Vector3 SpherePointAt(Vector2 screenPoint)
    {
        var screen = World.Screen;
        var centre = TouchTurning.ScreenPosition(canvas?.WorldCamera, Transform.Position, inputCapture, screen);
        var scale = diameter * screen.Width * 0.5f;
        var m = scale != 0 ? (screenPoint - centre) / scale : Vector2.Zero;
        return ToSphere(m);
    }

    /// <summary>The inverse azimuthal equidistant projection about the pole, of a map point m (1 away is the antipode).</summary>
    public static Vector3 ToSphere(Vector2 m)
    {
        var q = m * MathF.PI;
        var c = q.Length();
        float latitude;
        if (MathsUtils.Approximately(c, 0f)) latitude = 90f;
        else latitude = MathF.Asin(Math.Clamp(MathF.Cos(c) + q.Y * MathF.Sin(c) * CosineOfRightAngle / c, -1f, 1f)) * MathsUtils.Rad2Deg;
        var longitude = MathF.Atan2(-q.X, q.Y) * MathsUtils.Rad2Deg;
        if (MathsUtils.Mod(c / MathF.PI, 2f) > 1f) latitude = -180f - latitude;
        var point = Vector3.Transform(Vector3.UnitY, MathsUtils.AngleAxis(latitude, Vector3.UnitX));
        return Vector3.Transform(point, MathsUtils.AngleAxis(longitude, -Vector3.UnitZ));
    }

    private void OnTouchDown(TouchEvent touch) => lastTouchPoint = SpherePointAt(touch.Position);

    private void OnDrag(TouchEvent touch)
    {
        var to = SpherePointAt(touch.Position);
        Transform.RotateInWorld(Vector3.Cross(lastTouchPoint, to), MathsUtils.Angle(lastTouchPoint, to));
        lastTouchPoint = to;
    }
}
