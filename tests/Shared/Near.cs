using System.Numerics;

namespace Sprintfield.Testing;

/// <summary>Vectors within <paramref name="epsilon"/> of each other count as equal; rotations within it count as the same turn.</summary>
public sealed class Near(float epsilon) : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>, IEqualityComparer<Quaternion>
{
    public static readonly Near Default = new(1e-4f);

    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= epsilon;

    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

    // q and -q are the same turn.
    public bool Equals(Quaternion a, Quaternion b) => 1 - MathF.Abs(Quaternion.Dot(a, b)) <= epsilon;

    public int GetHashCode(Vector2 v) => 0;

    public int GetHashCode(Vector3 v) => 0;

    public int GetHashCode(Quaternion q) => 0;
}
