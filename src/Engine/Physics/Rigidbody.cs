using System.Numerics;
using Jitter2.Dynamics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Makes its object move under physics with the colliders on it and below it. Dynamic by default: gravity,
/// contacts, forces and impulses move it, and the game may set its velocity each step; after each step its
/// placement is written to the transform. Kinematic: it moves only where <see cref="MovePosition"/> and
/// <see cref="MoveRotation"/> send it by the next step, pushing dynamic bodies on the way, and its velocity is
/// that move's. Setting the transform directly teleports either kind. No damping by default, mass 1.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private RigidbodyConstraints constraints;
    private float linearDamping;
    private float angularDamping;
    internal readonly BodyBinding Binding = new();

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The mass must be positive.");
            mass = value;
            Binding.Body?.SetMassInertia(mass);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Binding.Body is { } body) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Binding.Body is { } body) body.AffectedByGravity = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Binding.Body is { } body) body.AllowedMotion = AllowedMotion;
        }
    }

    /// <summary>Fraction of the linear velocity lost each physics step, 0 to 1.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = RequireFraction(value);
            if (Binding.Body is { } body) body.Damping = (linearDamping, angularDamping);
        }
    }

    /// <summary>Fraction of the angular velocity lost each physics step, 0 to 1.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = RequireFraction(value);
            if (Binding.Body is { } body) body.Damping = (linearDamping, angularDamping);
        }
    }

    public Vector3 Position
    {
        get => Binding.Body is { } body ? body.Position.ToNumerics() : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Binding.Body is { } body)
            {
                body.Position = value.ToJitter();
                Binding.SyncedPosition = Transform.Position;
            }
        }
    }

    public Quaternion Rotation
    {
        get => Binding.Body is { } body ? body.Orientation.ToNumerics() : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Binding.Body is { } body)
            {
                body.Orientation = Transform.Rotation.ToJitter();
                Binding.SyncedRotation = Transform.Rotation;
            }
        }
    }

    public Vector3 Velocity
    {
        get => Binding.Body is { } body ? body.Velocity.ToNumerics() : Binding.Velocity;
        set
        {
            if (Binding.Body is { } body) body.Velocity = value.ToJitter();
            else Binding.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Binding.Body is { } body ? body.AngularVelocity.ToNumerics() : Binding.AngularVelocity;
        set
        {
            if (Binding.Body is { } body) body.AngularVelocity = value.ToJitter();
            else Binding.AngularVelocity = value;
        }
    }

    /// <summary>Where a kinematic body arrives by the end of the next step; a dynamic body is placed there before it.</summary>
    public void MovePosition(Vector3 position)
    {
        Binding.TargetPosition = position;
        Binding.HasTargetPosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        Binding.TargetRotation = Quaternion.Normalize(rotation);
        Binding.HasTargetRotation = true;
    }

    /// <summary>
    /// Whether the simulation leaves the body alone: asleep it neither moves nor is moved by gravity, keeps its place and
    /// its joints, and costs next to nothing, so a body kept for later use can wait asleep instead of being disabled and
    /// bound again. Placing it anew (<see cref="Position"/>, <see cref="Rotation"/>) wakes it, as an impulse or a moving
    /// body touching it does: to park a body, place it, then put it to sleep. Its transform moved directly while it
    /// sleeps is handed to the simulation when it wakes.
    /// </summary>
    public bool IsSleeping => Binding.Body is { } body ? !body.IsActive : Binding.Asleep;

    /// <summary>Puts the body, and every body joined to it, to sleep at once (a body still to be bound, once it is), until woken; their velocities are cleared.</summary>
    public void Sleep()
    {
        Binding.Asleep = true;
        if (Binding.IsBound) World.Physics.Sleep(this);
    }

    /// <summary>Wakes the body, and every body joined to it, at the next step.</summary>
    public void WakeUp()
    {
        Binding.Asleep = false;
        Binding.Body?.SetActivationState(true);
    }

    /// <summary>A force through the centre, applied over the next step; ignored while the body is disabled.</summary>
    public void AddForce(Vector3 force)
    {
        Bound()?.AddForce(force.ToJitter());
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position)
    {
        Bound()?.AddForce(force.ToJitter(), position.ToJitter());
    }

    /// <summary>An instant change of momentum through the centre.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        Bound()?.ApplyImpulse(impulse.ToJitter());
    }

    /// <summary>An instant change of momentum at a world point, which also sets the body spinning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 position)
    {
        Bound()?.ApplyImpulse(impulse.ToJitter(), position.ToJitter());
    }

    internal MotionAxes AllowedMotion
    {
        get
        {
            var allowed = MotionAxes.All;
            if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
            if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
            if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
            if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
            if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
            if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
            return allowed;
        }
    }

    /// <summary>The simulated body, binding it first when it was enabled since the last step; null while disabled.</summary>
    private RigidBody? Bound()
    {
        if (Binding.Pending) World.Physics.Flush();
        return Binding.Body;
    }

    protected override void OnEnable() => World.Physics.Add(this);
    protected override void OnDisable() => World.Physics.Remove(this);

    private static float RequireFraction(float value) =>
        value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Damping is a fraction from 0 to 1.");
}
