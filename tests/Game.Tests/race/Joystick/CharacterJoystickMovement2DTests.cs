/*
 * Steers a 2D character by writing to a joystick model, then reads the outcome from its physics
 * body, flip node and animation player. The constructor builds the character on the skeletal rig,
 * and xUnit makes a new instance for each case, so no case sees another's velocity or facing. Each
 * test sets IsMoving and Vector, runs two frames and asserts, so the controller is reached only
 * through the model and the frame loop.
 */
using System.Numerics;
using Kelto.Animation;
using Modules.Joystick;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Tests.Presentation.Skeletal;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The 2D character mover on the small test figure: a body without gravity, the flip node a child, "idle" after a "wave" move.</summary>
public sealed class CharacterJoystickMovement2DTests : IDisposable
{
    private const float Speed = 3;

    private readonly SkeletalRig rig = new();
    private readonly JoystickModel joystick = new();
    private Rigidbody body = null!;
    private Transform flip = null!;
    private SkeletonMultiAnimationPlayer player = null!;

    public CharacterJoystickMovement2DTests() => rig.Build("Character", obj =>
    {
        body = obj.AddComponent<Rigidbody>();
        // With gravity on, the body would gain a downward speed of its own, and the exact Y
        // velocities expected below would not hold.
        body.UseGravity = false;
        obj.AddComponent<SphereCollider>();
        flip = new SceneObject("Look", obj.Transform).Transform;
        var skeleton = rig.Skeleton(flip.SceneObject);
        player = flip.SceneObject.AddComponent<SkeletonMultiAnimationPlayer>();
        player.skeletonAnimation = new SkeletonAnimationWrapper { skeletonAnimation = skeleton };
        var model = obj.AddComponent<CharacterJoystickMovementModel2D>();
        model.joystick = joystick;
        model.body = body;
        model.animationPlayer = player;
        model.transformToFlip = flip;
        model.moveSpeed = Speed;
        model.moveAnimation = new AnimationPlayConfig { name = "wave", loop = true };
        model.idleAfterMoveAnimation = new AnimationPlayConfig { name = "idle", loop = true };
        obj.AddComponent<CharacterJoystickMovementController2D>().model = model;
    });

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The vector gives only a direction: (-0.02, 0.02) and (0, -4) both come out at speed 3, the
    /// first as about (-2.12, 2.12). A vector with zero X leaves the flip node at its starting
    /// scale of 1.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float> Moves => new()
    {
        // joystick vector, velocity, flip node's x scale
        { new Vector2(0.5f, 0), new Vector2(Speed, 0), 1 },
        { new Vector2(-0.02f, 0.02f), new Vector2(-Speed, Speed) / MathF.Sqrt(2), -1 },
        { new Vector2(0, -4), new Vector2(0, -Speed), 1 },
        // Held on the press point: no way to go, so it stands instead of taking a NaN velocity.
        { Vector2.Zero, Vector2.Zero, 1 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_moving_joystick_sets_the_velocity_at_the_character_speed_and_faces_its_x(Vector2 vector, Vector2 velocity, float scaleX)
    {
        joystick.IsMoving = true;
        joystick.Vector = vector;
        rig.Test.Frames(2);

        Assert.True(Vector2.Distance(velocity, new Vector2(body.Velocity.X, body.Velocity.Y)) < 1e-4f, $"{body.Velocity}, not {velocity}");
        Assert.Equal(scaleX, flip.LocalScale.X);
    }

    [Fact]
    public void Starting_plays_the_move_animation_and_stopping_stands_still_with_the_idle_one()
    {
        joystick.IsMoving = true;
        joystick.Vector = new Vector2(-1, 0);
        rig.Test.Frames(2);
        Assert.Equal("wave", player.GetCurrent(0));

        // Only the flag is cleared. Vector still holds (-1, 0), so the zero velocity below has to
        // come from IsMoving.
        joystick.IsMoving = false;
        rig.Test.Frames(2);
        Assert.Equal("idle", player.GetCurrent(0));
        Assert.Equal(Vector2.Zero, new Vector2(body.Velocity.X, body.Velocity.Y));
        // It keeps facing the way it went.
        Assert.Equal(-1, flip.LocalScale.X);
    }
}
