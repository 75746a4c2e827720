using System.Numerics;

namespace Product;

/// <summary>Pushes straight away from a line through the zone along z (or along x), falling off with 1/distance.</summary>
public sealed class RepellentLine : FlockingZone
{
    // Keeps the push finite on the line itself.
    private const float MinSqrDistance = 0.01f;

    public float factor = 1f;
    public bool isRepelOnZ;

    public override Vector3 CalculateDesiredDirection(Vector3 position)
    {
        var e = position - Transform.Position;
        e = isRepelOnZ ? new Vector3(0, 0, e.Z) : new Vector3(e.X, 0, 0);
        return e / MathF.Max(e.LengthSquared(), MinSqrDistance) * factor;
    }
}
