using System.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Sprintfield.Engine.Physics;
using JitterWorld = Jitter2.World;

namespace Sprintfield.Bench;

/// <summary>
/// What Jitter2 alone needs for the race's bodies: a bare copy of the game's simulation as it stands at one moment
/// (every awake body and every static one, its solid shapes and its state; triggers, joints and the bodies parked asleep, which cost a step nothing, left out), in a world of the engine's own
/// settings, with nothing of the facade but the layers' rule of which pairs meet at all, and no callbacks or game around it. While it steps, each moving body keeps the
/// horizontal velocity it had, as the runners' movement keeps theirs. One world takes every copy in turn, so its
/// pools are made once.
/// </summary>
internal sealed class JitterReference : IDisposable
{
    private readonly JitterWorld world = JitterSettings.CreateWorld();
    private readonly List<(RigidBody Body, JVector Velocity)> driven = new();
    private readonly bool[] meets = new bool[32 * 32];

    /// <summary>Replaces what the world holds with a copy of <paramref name="source"/>.</summary>
    public void Load(JitterWorld source, PhysicsWorld physics)
    {
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                meets[a * 32 + b] = physics.GetLayerCollision(a, b);
        world.BroadPhaseFilter ??= new LayerFilter(meets);
        world.Clear();
        driven.Clear();
        world.Gravity = source.Gravity;
        foreach (var original in source.RigidBodies)
        {
            if (original == source.NullBody || !HasSolidShape(original) || (original.MotionType != MotionType.Static && !original.IsActive)) continue;
            var copy = world.CreateRigidBody();
            foreach (var shape in original.Shapes)
            {
                if (shape is not ColliderShape { IsTrigger: false } solid) continue;
                copy.AddShape(new LayeredShape(Clone(solid.OriginalShape), solid.Translation, solid.Transformation, solid.Owner.Layer), MassInertiaUpdateMode.Preserve);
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
            if (original.MotionType == MotionType.Dynamic) driven.Add((copy, original.Velocity));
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

    private sealed class LayeredShape(RigidBodyShape shape, JVector translation, JMatrix rotation, int layer) : TransformedShape(shape, translation, rotation)
    {
        public int Layer { get; } = layer;
    }

    private sealed class LayerFilter(bool[] meets) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is not LayeredShape x || b is not LayeredShape y || meets[x.Layer * 32 + y.Layer];
    }
}
