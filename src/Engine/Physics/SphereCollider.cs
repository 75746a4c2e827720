using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sprintfield.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around the collider's centre, scaled by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            RequirePositive(value, nameof(value));
            radius = value;
            Reshape();
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        var s = Vector3.Abs(scale);
        shapes.Add(new SphereShape(Positive(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)))));
    }
}
