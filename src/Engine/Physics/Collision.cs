using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// A collision as one side sees it: the other collider and its body, the velocity of this side's body relative to
/// the other's and its own velocity, both as they were before the step solved the contact (the body's velocity read
/// in the callback has already lost what the contact took), and the deepest contact point of the pair in that step.
/// One instance is reused for every call: copy what you need, never keep it.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    public Collider Collider { get; private set; } = null!;
    public Rigidbody? Rigidbody { get; private set; }
    public Vector3 RelativeVelocity { get; private set; }
    /// <summary>This side's body's velocity before the step solved the contact; zero for a collider without a moving body.</summary>
    public Vector3 BodyVelocity { get; private set; }
    public ContactPoint Contact { get; private set; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    internal void Set(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, Vector3 bodyVelocity, ContactPoint contact)
    {
        Collider = other;
        Rigidbody = otherBody;
        RelativeVelocity = relativeVelocity;
        BodyVelocity = bodyVelocity;
        Contact = contact;
    }
}
