using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>A rigid body's run-time link to the simulation; a readonly field of the body, so clones start unbound.</summary>
internal sealed class BodyBinding
{
    public Jitter2.Dynamics.RigidBody? Body;
    public readonly List<Collider> Colliders = new(1);
    public bool Pending;
    /// <summary>Hierarchy depth when bound: transforms are written back parents first.</summary>
    public int Depth;
    /// <summary>The transform's placement after the last sync; a difference means the game moved it.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;
    public bool HasTargetPosition;
    public Vector3 TargetPosition;
    public bool HasTargetRotation;
    public Quaternion TargetRotation;
    /// <summary>Velocities held while unbound, handed over when bound.</summary>
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    /// <summary>Asked to sleep while unbound: it goes to sleep when bound.</summary>
    public bool Asleep;

    public bool IsBound => Body is not null;
}
