using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>A collider's run-time link to the simulation; a readonly field of the collider, so clones start unbound.</summary>
internal sealed class ColliderBinding
{
    /// <summary>The first of <see cref="Shapes"/>, which stands for them all.</summary>
    public ColliderShape? Shape;
    public readonly List<ColliderShape> Shapes = new();
    /// <summary>The body the shape belongs to, or null when the collider has a static body of its own.</summary>
    public Rigidbody? Body;
    public Jitter2.Dynamics.RigidBody? StaticBody;
    public bool Pending;
    /// <summary>World placement last given to the static body.</summary>
    public Matrix4x4 StaticPose;
    /// <summary>The transform's <see cref="Transform.WorldStamp"/> when the placement was last looked at.</summary>
    public long StaticStamp;

    public bool IsBound => Shape is not null;
}
