using System.Diagnostics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Sprintfield.Engine.Physics;
using JitterWorld = Jitter2.World;

namespace Sprintfield.Bench;

/// <summary>
/// What Jitter2 alone needs for the race's bodies: a bare copy of the game's simulation as it stands at one moment
/// (every body, its solid shapes and its state; triggers and joints left out), in a world of the engine's own
/// settings but without its filters, callbacks or any game around it. While it steps, each moving body keeps the
/// horizontal velocity it had, as the runners' movement keeps theirs. One world takes every copy in turn, so its
/// pools are made once.
/// </summary>
internal sealed class JitterReference : IDisposable
{
    private readonly JitterWorld world = JitterSettings.CreateWorld();
    private readonly List<(RigidBody Body, JVector Velocity)> driven = new();

    /// <summary>Replaces what the world holds with a copy of <paramref name="source"/>.</summary>
    public void Load(JitterWorld source)
    {
        world.Clear();
        driven.Clear();
        world.Gravity = source.Gravity;
        foreach (var original in source.RigidBodies)
        {
            if (original == source.NullBody || !HasSolidShape(original)) continue;
            var copy = world.CreateRigidBody();
            foreach (var shape in original.Shapes)
            {
                if (shape is not ColliderShape { IsTrigger: false } solid) continue;
                copy.AddShape(new TransformedShape(Clone(solid.OriginalShape), solid.Translation, solid.Transformation), MassInertiaUpdateMode.Preserve);
            }
            copy.Position = original.Position;
            copy.Orientation = original.Orientation;
            copy.Friction = original.Friction;
            copy.Restitution = original.Restitution;
            copy.AffectedByGravity = original.AffectedByGravity;
            copy.MotionType = original.MotionType;
            if (original.MotionType == MotionType.Static) continue;
            copy.Damping = original.Damping;
            copy.AllowedMotion = original.AllowedMotion;
            copy.SetMassInertia(original.InverseInertia, 1f / original.Mass, setAsInverse: true);
            copy.Velocity = original.Velocity;
            copy.AngularVelocity = original.AngularVelocity;
            if (!original.IsActive) copy.SetActivationState(false);
            else if (original.MotionType == MotionType.Dynamic) driven.Add((copy, original.Velocity));
        }
    }

    public int Bodies => world.RigidBodies.Count - 1;

    /// <summary>One step; returns how long Jitter2 took, in microseconds.</summary>
    public double Step(float dt)
    {
        foreach (var (body, velocity) in driven) body.Velocity = new JVector(velocity.X, body.Velocity.Y, velocity.Z);
        var started = Stopwatch.GetTimestamp();
        world.Step(dt, multiThread: false);
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds;
    }

    public void Dispose() => world.Dispose();

    private static bool HasSolidShape(RigidBody body)
    {
        foreach (var shape in body.Shapes)
            if (shape is ColliderShape { IsTrigger: false }) return true;
        return false;
    }

    private static RigidBodyShape Clone(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CylinderShape cylinder => new CylinderShape(cylinder.Height, cylinder.Radius),
        PointCloudShape cloud => cloud.Clone(),
        _ => throw new NotSupportedException($"No copy of a {shape.GetType().Name} yet."),
    };
}
