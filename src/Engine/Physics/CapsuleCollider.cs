using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// An upright capsule around the collider's centre: <see cref="Height"/> from the bottom of the lower cap to the
/// top of the upper one (never less than the diameter). A runner standing on its object's origin has
/// Center = (0, Height / 2, 0).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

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

    public float Height
    {
        get => height;
        set
        {
            RequirePositive(value, nameof(value));
            height = value;
            Reshape();
        }
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        var r = Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        var h = MathF.Abs(height * scale.Y);
        shapes.Add(new CapsuleShape(r, MathF.Max(h - 2 * r, 0)));
    }
}
