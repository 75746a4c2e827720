using System.Numerics;

namespace Sprintfield.Game.Content;

/// <summary>
/// The test scene's loop on the ground: two straights along z joined by half circles, run anticlockwise seen
/// from above (up the +x straight, down the -x one). Distances are measured along the centre line from the start
/// of the +x straight.
/// </summary>
public sealed class OvalTrack(float straightLength, float radius)
{
    public float StraightLength { get; } = straightLength;
    public float Radius { get; } = radius;
    public float Length => 2 * StraightLength + 2 * MathF.PI * Radius;

    public Vector3 PointAt(float distance)
    {
        var (point, _) = Locate(distance);
        return point;
    }

    /// <summary>The running direction at a distance, of unit length.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var (_, direction) = Locate(distance);
        return direction;
    }

    /// <summary>The distance along the loop of the centre-line point nearest to a position (height ignored).</summary>
    public float DistanceOf(Vector3 position)
    {
        var half = StraightLength / 2;
        var arc = MathF.PI * Radius;
        if (MathF.Abs(position.Z) <= half)
        {
            return position.X >= 0 ? position.Z + half : StraightLength + arc + (half - position.Z);
        }
        // On a bend: the angle about its centre, from the straight it leaves.
        var centreZ = position.Z > 0 ? half : -half;
        var angle = MathF.Atan2(position.Z - centreZ, position.X); // 0 at +x, pi/2 ahead, pi at -x
        if (position.Z > 0) return StraightLength + Math.Clamp(angle, 0, MathF.PI) * Radius;
        var behind = MathF.Atan2(-(position.Z - centreZ), -position.X); // 0 at -x, pi at +x
        return 2 * StraightLength + arc + Math.Clamp(behind, 0, MathF.PI) * Radius;
    }

    private (Vector3 Point, Vector3 Direction) Locate(float distance)
    {
        var length = Length;
        var s = distance % length;
        if (s < 0) s += length;
        var half = StraightLength / 2;
        var arc = MathF.PI * Radius;
        if (s < StraightLength) return (new Vector3(Radius, 0, s - half), Vector3.UnitZ);
        s -= StraightLength;
        if (s < arc)
        {
            var angle = s / Radius;
            var (sin, cos) = MathF.SinCos(angle);
            return (new Vector3(Radius * cos, 0, half + Radius * sin), new Vector3(-sin, 0, cos));
        }
        s -= arc;
        if (s < StraightLength) return (new Vector3(-Radius, 0, half - s), -Vector3.UnitZ);
        s -= StraightLength;
        var back = s / Radius;
        var (sinB, cosB) = MathF.SinCos(back);
        return (new Vector3(-Radius * cosB, 0, -half - Radius * sinB), new Vector3(sinB, 0, -cosB));
    }
}
