using System.Numerics;

namespace Product;

/// <summary>Pushes away from the zone's position, falling off with 1/horizontal distance.</summary>
public sealed class RepellentPoint : FlockingZone
{
    // Keeps the push finite at the point itself.
    private const float MinSqrDistance = 0.01f;

    public float factor = 1f;

    public override Vector3 CalculateDesiredDirection(Vector3 position)
    {
        var e = position - Transform.Position;
        return e / MathF.Max(e.X * e.X + e.Z * e.Z, MinSqrDistance) * factor;
    }
}
