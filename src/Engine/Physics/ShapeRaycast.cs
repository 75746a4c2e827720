using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// A ray against one collider's box, sphere or capsule in closed form: a fraction of what Jitter2's general
/// iterative cast costs, and the runners cast one at the ground every step. A ray that starts inside hits at
/// distance 0 with a zero normal.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>Whether the shape is one this class casts against; others go to Jitter2.</summary>
    public static bool Handles(ColliderShape shape) => shape.OriginalShape is BoxShape or SphereShape or CapsuleShape;

    /// <summary>The hit along the unit <paramref name="direction"/> within <paramref name="maxDistance"/>, if any.</summary>
    public static bool Cast(ColliderShape shape, in JVector origin, in JVector direction, float maxDistance, out float distance, out JVector normal)
    {
        // Into the shape's own frame: the body's placement, then the shape's within the body.
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var o = JVector.TransposedTransform(JVector.ConjugatedTransform(origin - body.Position, orientation) - shape.Translation, shape.Transformation);
        var d = JVector.TransposedTransform(JVector.ConjugatedTransform(direction, orientation), shape.Transformation);

        JVector local;
        var hit = shape.OriginalShape switch
        {
            BoxShape box => Box(box.Size * 0.5f, o, d, maxDistance, out distance, out local),
            SphereShape sphere => Sphere(JVector.Zero, sphere.Radius, o, d, maxDistance, out distance, out local),
            CapsuleShape capsule => Capsule(capsule.Radius, capsule.Length * 0.5f, o, d, maxDistance, out distance, out local),
            _ => throw new ArgumentException($"No closed form for a {shape.OriginalShape.GetType().Name}.", nameof(shape)),
        };
        normal = hit ? JVector.Transform(JVector.Transform(local, shape.Transformation), orientation) : JVector.Zero;
        return hit;
    }

    private static bool Box(JVector half, JVector o, JVector d, float maxDistance, out float distance, out JVector normal)
    {
        distance = 0;
        normal = JVector.Zero;
        var enter = 0f;
        var leave = maxDistance;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = o[axis];
            var step = d[axis];
            var extent = half[axis];
            if (MathF.Abs(step) < 1e-12f)
            {
                if (start < -extent || start > extent) return false;
                continue;
            }
            var near = (-extent - start) / step;
            var far = (extent - start) / step;
            if (near > far) (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }
            if (far < leave) leave = far;
            if (enter > leave) return false;
        }
        distance = enter;
        if (enterAxis >= 0) normal[enterAxis] = d[enterAxis] > 0 ? -1 : 1;
        return true;
    }

    private static bool Sphere(JVector centre, float radius, JVector o, JVector d, float maxDistance, out float distance, out JVector normal)
    {
        distance = 0;
        normal = JVector.Zero;
        var offset = o - centre;
        var c = JVector.Dot(offset, offset) - radius * radius;
        if (c <= 0) return true;
        var b = JVector.Dot(offset, d);
        var discriminant = b * b - c;
        if (b > 0 || discriminant < 0) return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance) return false;
        distance = t;
        normal = (offset + t * d) * (1f / radius);
        return true;
    }

    // Upright along y: a cylinder of the radius between y = -half and half, capped by spheres there.
    private static bool Capsule(float radius, float half, JVector o, JVector d, float maxDistance, out float distance, out JVector normal)
    {
        distance = 0;
        normal = JVector.Zero;
        var nearest = new JVector(0, Math.Clamp(o.Y, -half, half), 0);
        var inside = o - nearest;
        if (JVector.Dot(inside, inside) <= radius * radius) return true;

        var best = float.PositiveInfinity;
        // The side: a 2D circle in x and z, hit only between the caps.
        var a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            var b = o.X * d.X + o.Z * d.Z;
            var c = o.X * o.X + o.Z * o.Z - radius * radius;
            var discriminant = b * b - a * c;
            if (discriminant >= 0)
            {
                var t = (-b - MathF.Sqrt(discriminant)) / a;
                var y = o.Y + t * d.Y;
                if (t >= 0 && t <= maxDistance && y >= -half && y <= half)
                {
                    best = t;
                    normal = new JVector(o.X + t * d.X, 0, o.Z + t * d.Z) * (1f / radius);
                }
            }
        }
        foreach (var end in stackalloc float[] { -half, half })
        {
            if (!Sphere(new JVector(0, end, 0), radius, o, d, MathF.Min(best, maxDistance), out var t, out var capNormal) || t >= best) continue;
            best = t;
            normal = capNormal;
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }
}
