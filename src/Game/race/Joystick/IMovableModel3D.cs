using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Modules.Joystick;

/// <summary>A character a joystick moves in 3D: how fast, which node faces the way it goes, and its animator.</summary>
public interface IMovableModel3D
{
    float MoveSpeed { get; }
    Transform? TransformToFlip { get; }
    Animator? AnimatorComponent { get; }
}
