using System.Numerics;
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Modules.Joystick;

/// <summary>
/// A 2D character steered by a vector joystick, read through this model. Its body moves in the x-y plane (the
/// engine's bodies are 3D: the character's keeps z), with the skeleton player showing it.
/// </summary>
public sealed class CharacterJoystickMovementModel2D : Component, IMovableModel
{
    [Required] public JoystickModel? joystick;
    [Required] public Rigidbody? body;
    public SkeletonAnimationPlayer? animationPlayer;
    public Transform? transformToFlip;
    public float moveSpeed;
    public AnimationPlayConfig moveAnimation = new();
    public AnimationPlayConfig idleAfterMoveAnimation = new();

    public float MoveSpeed => moveSpeed;
    public Transform? TransformToFlip => transformToFlip;
    public SkeletonAnimationPlayer? AnimationPlayer => animationPlayer;
    public AnimationPlayConfig MoveAnimation => moveAnimation;
    public AnimationPlayConfig IdleAfterMoveAnimation => idleAfterMoveAnimation;

    public Rigidbody Body => body!;

    public Vector2 Position
    {
        get
        {
            var position = body!.Position;
            return new Vector2(position.X, position.Y);
        }
        set => body!.Position = new Vector3(value, body.Position.Z);
    }

    public float Angle => joystick!.Angle;

    public Vector2 Vector
    {
        get => joystick!.Vector;
        set => joystick!.Vector = value;
    }

    public float MaxVectorSquareMagnitude => joystick!.MaxVectorSquareMagnitude;
    public bool IsMoving => joystick!.IsMoving;
}
