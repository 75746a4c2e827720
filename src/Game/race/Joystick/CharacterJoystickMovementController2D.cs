using System.Numerics;
using Sprintfield.Engine;

namespace Modules.Joystick;

/// <summary>
/// Moves a 2D character at its speed the way the joystick points, turning its flip node to face the way it goes,
/// and plays its move animation when the joystick starts moving and its idle one when it stops.
/// </summary>
public sealed class CharacterJoystickMovementController2D : Component
{
    [Required] public CharacterJoystickMovementModel2D? model;
    public bool wasMoving;

    protected override void OnUpdate()
    {
        var moving = model!.IsMoving;
        if (moving && !wasMoving)
        {
            wasMoving = true;
            model.AnimationPlayer?.SetAnimationIfNotCurrent(model.MoveAnimation);
        }
        else if (!moving && wasMoving)
        {
            OnStoppedMoving();
            wasMoving = false;
        }
    }

    public void OnStoppedMoving() => model!.AnimationPlayer?.SetAnimationIfNotCurrent(model.IdleAfterMoveAnimation);

    protected override void OnFixedStep()
    {
        var body = model!.Body;
        if (!model.IsMoving)
        {
            body.Velocity = body.Velocity with { X = 0, Y = 0 };
            return;
        }
        // A joystick held on its press point gives no way to go: the character stands rather than flying off on a NaN.
        var vector = model.Vector;
        var velocity = vector.LengthSquared() > 0 ? Vector2.Normalize(vector) * model.MoveSpeed : Vector2.Zero;
        body.Velocity = new Vector3(velocity, body.Velocity.Z);
        if (model.TransformToFlip is not { } flip) return;
        var scale = flip.LocalScale;
        if ((velocity.X > 0 && scale.X < 0) || (velocity.X < 0 && scale.X > 0)) flip.LocalScale = scale with { X = -scale.X };
    }
}
