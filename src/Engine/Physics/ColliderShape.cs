using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sprintfield.Engine.Physics;

/// <summary>A collider's shape placed in its body's frame, carrying the collider so Jitter2's callbacks can find it.</summary>
internal sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider owner, bool isTrigger, bool isStatic)
    : TransformedShape(shape, translation, rotation)
{
    public Collider Owner { get; } = owner;

    /// <summary>Fixed when the shape is made, so a pair keeps its kind for as long as the shape lives.</summary>
    public bool IsTrigger { get; } = isTrigger;

    /// <summary>On a static body of its own: a collider gets a new shape whenever it moves onto a body or off one.</summary>
    public bool IsStatic { get; } = isStatic;
}
