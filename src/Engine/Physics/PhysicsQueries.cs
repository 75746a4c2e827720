/*
 * Answers ray and sphere queries against the colliders held in Jitter2's dynamic tree. For a ray,
 * the tree calls AcceptsRay back for each candidate; that method casts the shapes ShapeRaycast
 * handles, remembers the nearest hit in fields, and Raycast then weighs it against what Jitter2
 * found itself. For a sphere, the tree gathers candidates by bounds, Reaches tests each one
 * exactly, and InsertInOrder ranks the survivors. Both paths keep their working state in the
 * instance, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Sprintfield.Engine.Physics;

/// <summary>Rays and sphere overlaps against the bound colliders, without allocating.</summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Built once in the constructor, so a ray does not create a delegate per call.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly List<ColliderShape> candidates = new();
    private int rayLayers;
    private bool rayHitsTriggers;
    private JVector rayOrigin;
    private JVector rayDirection;
    private float rayLength;
    // The closest hit on a shape cast in closed form while Jitter2 walks its tree.
    private ColliderShape? closest;
    private float closestDistance;
    private JVector closestNormal;

    public PhysicsQueries() => rayFilter = AcceptsRay;

    public bool Raycast(JitterWorld? jitter, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        // Written as a negated comparison so that a NaN distance is rejected along with zero and
        // negative ones.
        if (jitter is null || length <= 1e-5f || !(maxDistance > 0)) return false;
        var unit = direction / length;
        rayLayers = layerMask;
        rayHitsTriggers = hitTriggers;
        rayOrigin = origin.ToJitter();
        rayDirection = unit.ToJitter();
        rayLength = maxDistance;
        // AcceptsRay reads null as no hit yet; a leftover shape would make it compare against an
        // earlier ray's distance.
        closest = null;
        var found = jitter.DynamicTree.RayCast(rayOrigin, rayDirection, maxDistance, rayFilter, null, out var proxy, out var normal, out var distance);
        // On equal distances the closed-form hit wins.
        if (closest is not null && (!found || closestDistance <= distance))
        {
            (proxy, normal, distance, found) = (closest, closestNormal, closestDistance, true);
        }
        closest = null;
        if (!found) return false;
        // The cast holds because AcceptsRay turns away every proxy that is not a ColliderShape.
        hit = new RaycastHit(((ColliderShape)proxy!).Owner, origin + unit * distance, normal.ToNumerics(), distance);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the solid colliders that reach into the sphere, lowest creation id first.</summary>
    public int OverlapSphere(JitterWorld? jitter, Vector3 center, float radius, Collider[] results, int layerMask)
    {
        if (jitter is null || results.Length == 0 || !(radius >= 0)) return 0;
        var reach = new Vector3(radius);
        var box = new JBoundingBox((center - reach).ToJitter(), (center + reach).ToJitter());
        var sink = new CandidateSink(candidates);
        // The tree compares bounds only, so a candidate may still lie outside the sphere.
        jitter.DynamicTree.Query(ref sink, in box);

        var count = 0;
        foreach (var shape in candidates)
        {
            if (shape.IsTrigger || (layerMask & (1 << shape.Owner.Layer)) == 0 || !Reaches(shape, center, radius)) continue;
            count = InsertInOrder(results, count, shape.Owner);
        }
        candidates.Clear();
        return count;
    }

    /// <summary>Whether the shape touches the sphere: in closed form for the colliders' own shapes, by Jitter2 otherwise.</summary>
    private static bool Reaches(ColliderShape shape, Vector3 center, float radius)
    {
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var position = body.Position;
        // Takes the centre from world to body space, then to the shape's own frame; the transpose
        // inverts the transformation only while that is a pure rotation.
        var inBody = JVector.ConjugatedTransform(center.ToJitter() - position, orientation) - shape.Translation;
        var local = JVector.TransposedTransform(inBody, shape.Transformation).ToNumerics();
        switch (shape.OriginalShape)
        {
            case SphereShape sphere:
                return Within(local, sphere.Radius + radius);
            case CapsuleShape capsule:
                var half = capsule.Length * 0.5f;
                // Subtracts the nearest point on the capsule's Y segment. With length 2, radius
                // 0.5 and a sphere of radius 1 at local height 2.2, the offset is 1.2, within 1.5,
                // so they touch.
                return Within(local - new Vector3(0, Math.Clamp(local.Y, -half, half), 0), capsule.Radius + radius);
            case BoxShape box:
                // Per axis, how far the centre lies beyond the box face; a centre inside gives
                // zero and reaches at any radius.
                var outside = Vector3.Max(Vector3.Abs(local) - box.Size.ToNumerics() * 0.5f, Vector3.Zero);
                return Within(outside, radius);
            default:
                var sphereShape = new SupportPrimitives.Sphere(radius);
                var sphereCenter = center.ToJitter();
                return NarrowPhase.Overlap(in sphereShape, in shape, JQuaternion.Identity, in orientation, in sphereCenter, in position);
        }
    }

    private static bool Within(Vector3 offset, float distance) => offset.LengthSquared() <= distance * distance;

    /// <summary>
    /// Jitter2 asks this of every collider whose bounds the ray crosses: boxes, spheres and capsules are cast here
    /// and kept when closest, so Jitter2 casts only other shapes.
    /// </summary>
    private bool AcceptsRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape || (rayLayers & (1 << shape.Owner.Layer)) == 0 || (!rayHitsTriggers && shape.IsTrigger)) return false;
        if (!ShapeRaycast.Handles(shape)) return true;
        // Each closer hit shortens the range for later shapes.
        var within = closest is null ? rayLength : closestDistance;
        if (ShapeRaycast.Cast(shape, rayOrigin, rayDirection, within, out var distance, out var normal) && (closest is null || distance < closestDistance))
        {
            closest = shape;
            closestDistance = distance;
            closestNormal = normal;
        }
        // False even after a hit, or Jitter2 would cast the same shape again.
        return false;
    }

    /// <summary>Keeps the buffer sorted by creation id; when it is full, the highest ids give way.</summary>
    private static int InsertInOrder(Collider[] results, int count, Collider collider)
    {
        var index = count;
        while (index > 0 && results[index - 1].CreationId > collider.CreationId) index--;
        if (index == results.Length) return count;
        // In a full buffer the last entry is overwritten: ids 2, 5, 9 with 4 arriving become 2, 4,
        // 5, and the count stays 3.
        var last = Math.Min(count, results.Length - 1);
        for (var k = last; k > index; k--) results[k] = results[k - 1];
        results[index] = collider;
        return Math.Min(count + 1, results.Length);
    }

    private readonly struct CandidateSink(List<ColliderShape> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (item is ColliderShape shape) found.Add(shape);
        }
    }
}
