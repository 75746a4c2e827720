using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Modules.Joystick;

/// <summary>A character steered by a single-axis joystick, read through this model.</summary>
public sealed class CharacterJoystickSingleAxisModel3D : Component, IMovableModel3D
{
    [Required] public SingleAxisJoystickModel? joystick;
    public Animator? animatorComponent;
    public Transform? transformToFlip;
    public float moveSpeed;
    /// <summary>The name of a float parameter of the animator.</summary>
    public string animatorSpeedParameter = "";

    public float MoveSpeed => moveSpeed;
    public Transform? TransformToFlip => transformToFlip;
    public Animator? AnimatorComponent => animatorComponent;
    public string AnimatorSpeedParameter => animatorSpeedParameter;

    public float Magnitude => joystick!.Magnitude;
    public float MaxMagnitude => joystick!.MaxMagnitude;
    public float RelativeMagnitude => Magnitude / MaxMagnitude;
    public bool IsMoving => joystick!.IsMoving;

    /// <summary>Stops the joystick's move as if the finger had lifted.</summary>
    public void ResetInput()
    {
        joystick!.IsMoving = false;
        joystick.Magnitude = 0;
    }
}
