using System.Numerics;
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Modules.Joystick;

/// <summary>
/// Aims from the model's target at the ground point under the finger while it is pressed on this element or drags
/// over it: the angle in degrees from +z (positive towards +x), in (−180, 180].
/// </summary>
public sealed class AimJoystickController : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    [Required] public AimJoystickModel? model;

    private Camera? mainCamera;

    protected override void OnCreate()
    {
        mainCamera = World.FindFirst<Camera>();
        model!.Angle = 0;
        model.IsMoving = false;
    }

    protected override void OnDisable() => model!.IsMoving = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        DebugLog.Assert(model!.TargetTransform is not null, "Aim joystick does not have a target transform!");
        Aim(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => model!.IsMoving = false;

    public void OnDrag(PointerEventData eventData) => Aim(eventData.Position);

    /// <summary>Degrees from +z towards +x of the offset, in (−180, 180]: straight behind is 180, never −180.</summary>
    public static float AngleOf(Vector3 offset)
    {
        var angle = MathF.Atan2(offset.X, offset.Z) * MathsUtils.Rad2Deg;
        if (angle > 180) angle -= 360;
        else if (angle <= -180) angle += 360;
        return angle;
    }

    private void Aim(Vector2 screenPosition)
    {
        var joystick = model!;
        if (mainCamera is not null && GroundPoint(mainCamera.ScreenPointToRay(screenPosition)) is { } point) joystick.CurrentPosition = point;
        if (joystick.TargetTransform is { } target) joystick.Angle = AngleOf(joystick.CurrentPosition - target.Position);
        joystick.IsMoving = true;
    }

    // Where the ray meets the ground plane; none when it runs parallel to it or away from it.
    private static Vector3? GroundPoint(Ray ray)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f) return null;
        var distance = -ray.Origin.Y / ray.Direction.Y;
        if (distance < 0) return null;
        var hit = ray.Origin + ray.Direction * distance;
        return new Vector3(hit.X, 0, hit.Z);
    }
}
