using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Modules.Joystick;

/// <summary>
/// Settles a single-axis character's animation: its speed parameter goes to 0 when the component first runs and on
/// the frame the joystick stops moving. Turning the character to face its way is left to <see cref="FaceXDirection"/>.
/// </summary>
public sealed class CharacterJoystickSingleAxisRotatorController3D : KeltoBehaviour
{
    [Required] public CharacterJoystickSingleAxisModel3D? model;

    private bool wasMoving;

    protected override void OnStart() => StopAnimation();

    protected override void OnUpdate()
    {
        var moving = model!.IsMoving;
        if (moving && !wasMoving) wasMoving = true;
        else if (!moving && wasMoving)
        {
            OnStoppedMoving();
            wasMoving = false;
        }
    }

    public void OnStoppedMoving() => StopAnimation();

    /// <summary>Turns the flip node to a local y rotation of 0 for a positive x and of 180 for a negative one.</summary>
    public void FaceXDirection(float x)
    {
        if (model!.TransformToFlip is not { } flip) return;
        var angles = flip.LocalEulerAngles;
        if (x > 0 && !MathsUtils.Approximately(angles.Y, 0)) flip.LocalEulerAngles = angles with { Y = 0 };
        else if (x < 0 && !MathsUtils.Approximately(angles.Y, 180)) flip.LocalEulerAngles = angles with { Y = 180 };
    }

    private void StopAnimation() => model!.AnimatorComponent?.SetFloat(model.AnimatorSpeedParameter, 0);
}
