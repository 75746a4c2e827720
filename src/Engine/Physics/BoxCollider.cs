/*
 * Checks a box's edge lengths and turns them into one Jitter2 box, rebuilt through Reshape when
 * the size is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sprintfield.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around the collider's centre.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            RequirePositive(value.X, nameof(value));
            RequirePositive(value.Y, nameof(value));
            RequirePositive(value.Z, nameof(value));
            size = value;
            Reshape();
        }
    }

    /// <summary>
    /// Negative and zero scales still give a positive edge: 2 at scale -3 becomes 6, at scale 0 it
    /// becomes 0.0001.
    /// </summary>
    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes) => shapes.Add(
        new BoxShape(Positive(size.X * scale.X), Positive(size.Y * scale.Y), Positive(size.Z * scale.Z)));
}
