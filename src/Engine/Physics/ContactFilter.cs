using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Jitter2's hooks into each step: pairs of layers that do not collide are dropped, every contact is copied into
/// the step's records (Jitter2's own contact data is never kept past its callback), and triggers are recorded
/// but never solved, so they never push.
/// </summary>
internal sealed class ContactFilter(LayerMatrix layers, ContactEvents events) : IBroadPhaseFilter, INarrowPhaseFilter
{
    // Two static colliders never move, touch or trigger each other: their pair is dropped before the narrow phase.
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b
        || ((!a.IsStatic || !b.IsStatic) && layers.Collide(a.Owner.Layer, b.Owner.Layer));

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b) return true;
        if (!layers.Collide(a.Owner.Layer, b.Owner.Layer)) return false; // a layer changed since the pair was made
        events.Record(a, b, ((pointA + pointB) * 0.5f).ToNumerics(), normal.ToNumerics());
        return !(a.IsTrigger || b.IsTrigger);
    }
}
