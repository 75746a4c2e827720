using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Two colliders meeting in one step, A being the one created first. The shapes name the bindings the record was
/// made for: once either collider is unbound or rebuilt the record no longer holds. Point, normal (from B towards
/// A), relative velocity (A's body minus B's) and A's velocity are copied inside Jitter2's callback.
/// </summary>
internal struct PairRecord
{
    public Collider A;
    public Collider B;
    public ColliderShape ShapeA;
    public ColliderShape ShapeB;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public bool IsTrigger;
    /// <summary>Its exit was delivered; dropped at the next compaction.</summary>
    public bool Dead;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
    /// <summary>A's body's own velocity before the step solved the contact; B's is this less the relative one.</summary>
    public Vector3 VelocityA;
    /// <summary>The pair's order: A's creation id, then B's.</summary>
    public Int128 Key;

    public readonly bool IsLive => A.Binding.Shape == ShapeA.Primary && B.Binding.Shape == ShapeB.Primary;
    public readonly bool Involves(Collider c) => A == c || B == c;

    public static int Compare(in PairRecord x, in PairRecord y) => x.Key.CompareTo(y.Key);

    public static Int128 KeyOf(Collider a, Collider b) => ((Int128)a.CreationId << 64) | (ulong)b.CreationId;
}
