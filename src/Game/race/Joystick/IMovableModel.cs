using Kelto.Animation;
using Sprintfield.Engine;

namespace Modules.Joystick;

/// <summary>A 2D character a joystick moves: how fast, which node faces the way it goes, and what it plays moving and after.</summary>
public interface IMovableModel
{
    float MoveSpeed { get; }
    Transform? TransformToFlip { get; }
    SkeletonAnimationPlayer? AnimationPlayer { get; }
    AnimationPlayConfig MoveAnimation { get; }
    AnimationPlayConfig IdleAfterMoveAnimation { get; }
}
