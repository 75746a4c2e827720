using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// A collider's shape placed in its body's frame, carrying the collider so Jitter2's callbacks can find it. A collider
/// of several shapes is known by the first of them, its <see cref="Primary"/>.
/// </summary>
internal sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider owner, bool isTrigger, bool isStatic)
    : TransformedShape(shape, translation, rotation)
{
    public Collider Owner { get; } = owner;

    /// <summary>The first shape made with this one when its collider was bound: itself, for a collider of one shape.</summary>
    public ColliderShape Primary { get; set; } = null!;

    /// <summary>Fixed when the shape is made, so a pair keeps its kind for as long as the shape lives.</summary>
    public bool IsTrigger { get; } = isTrigger;

    /// <summary>On a static body of its own: a collider gets a new shape whenever it moves onto a body or off one.</summary>
    public bool IsStatic { get; } = isStatic;
}
