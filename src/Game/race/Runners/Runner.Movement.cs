using System.Numerics;
using Kelto.Utils;

namespace Product;

public sealed partial class Runner
{
    private const float GroundRayLift = 1f;

    private Vector3 velocityBeforePhysicsUpdate;

    /// <summary>
    /// One physics step: ground test, then the velocity (or the airborne cap), then the hold at the finish. A frozen or
    /// knocked-down runner stands still: the ragdoll carries a knocked-down one.
    /// </summary>
    public void DoFixedUpdate()
    {
        TestGround();
        if (!isAlive || IsKnockedDown)
        {
            Velocity = Vector3.Zero;
            return;
        }

        if (isGrounded || airSteeringDampenFactor > 0) UpdateVelocityAndRotation();
        else CapAirborneSpeed();

        if (didFinishRace && Position.Z <= stageModel!.RaceEndZ) HoldAtFinish(stageModel.RaceEndZ);
    }

    private void TestGround()
    {
        var origin = Position + Vector3.UnitY * GroundRayLift;
        isGrounded = World.Physics.Raycast(origin, -Vector3.UnitY, groundCheckDistance + GroundRayLift, groundLayerMask, out _);
        animationsController?.SetIsGrounded(isGrounded);
        if (groundedParticles is null) return;
        if (isGrounded && !groundedParticles.IsEmitting) groundedParticles.Play();
        else if (!isGrounded && groundedParticles.IsEmitting) groundedParticles.Stop();
    }

    // Without air steering a runner keeps its course through the air, but never faster than the raw top speed.
    private void CapAirborneSpeed()
    {
        var v = Velocity;
        var horizontal = new Vector2(v.X, v.Z);
        if (horizontal.Length() <= maxSpeed) return;
        horizontal = horizontal.GetWithMagnitude(maxSpeed);
        Velocity = new Vector3(horizontal.X, v.Y, horizontal.Y);
    }

    // The smallest step past the line keeps the runner at the finish for any finish away from 0.
    private void HoldAtFinish(float raceEndZ)
    {
        var position = Position;
        Position = position with { Z = raceEndZ + float.Epsilon };
        var v = Velocity;
        Velocity = v with { Z = MathF.Abs(v.Z) };
    }

    private void UpdateVelocityAndRotation()
    {
        if (speedBoostEndTime > 0 && speedBoostEndTime < World.Time.Time) StopSpeedBoost();

        var dt = World.Time.FixedDeltaTime;
        var v = Velocity;
        Vector3 horizontal;
        var makingWay = false;
        if (isRunning)
        {
            animationsController?.SetIsMoving(true);
            var n = desiredDirection.NormalizedOrZero();
            if (!isGrounded) n.X *= airSteeringDampenFactor;
            var top = MaxSpeed;
            // The speed along the wanted direction, raised by one step of acceleration and capped.
            var speed = MathF.Min(n.X * v.X + n.Z * v.Z + dt * accelerationRate * top, top);
            // The sideways boost widens a runner's turns while it makes way along its wanted direction. A runner still
            // moving against it (turning round, thrown back, a rival's random first heading) has a negative speed here,
            // which the boost would multiply again every step, until the runner shot through the walls.
            makingWay = speed > 0;
            if (useHorizontalBoost && makingWay) n.X = MathF.Min(n.X * horizontalBoost, top);
            horizontal = n * speed;
            if (runnerGeo is not null) runnerGeo.SetYRotation(new Vector3(n.X, 0, n.Z).GetAngleXZ());
        }
        else
        {
            horizontal = new Vector3(v.X, 0, v.Z);
            var length = horizontal.Length();
            if (MathsUtils.Approximately(length * length, 0)) return;
            animationsController?.SetIsMoving(false);
            horizontal = length <= stoppingSpeed
                ? Vector3.Zero
                : horizontal * (MathF.Max(length - dt * decelerationRate * MaxSpeed, 0) / length);
        }

        var velocity = new Vector3(horizontal.X, v.Y, horizontal.Z);
        if (obstacleInCollision is not null) velocity = SlideAlongObstacle(velocity, makingWay);
        Velocity = velocity;
        velocityBeforePhysicsUpdate = velocity;
    }

    /// <summary>
    /// Turns the horizontal velocity away from the obstacle's normal; a runner making way along its wanted direction
    /// keeps its earlier speed. One moving against it (thrown back) does not: kept, its backward speed would never run
    /// down while it leans on the obstacle.
    /// </summary>
    private Vector3 SlideAlongObstacle(Vector3 velocity, bool keepSpeed)
    {
        var normal = new Vector2(obstacleCollisionNormal.X, obstacleCollisionNormal.Z);
        var v = new Vector2(velocity.X, velocity.Z);
        var slid = v - obstacleSlideFactor * normal * Vector2.Dot(v, normal);
        var before = new Vector2(velocityBeforePhysicsUpdate.X, velocityBeforePhysicsUpdate.Z).Length();
        var length = keepSpeed && before >= v.Length() ? before : v.Length();
        slid = slid.GetWithMagnitude(length);
        return new Vector3(slid.X, velocity.Y, slid.Y);
    }
}
