using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Game.Content;

/// <summary>
/// The flocking zones of the track, in a segment's own coordinates: box triggers tagged <see cref="Tag"/> under the
/// segment's "Flocking Zones" node, each pushing rivals away from its own position (a line or a point) or holding them.
/// </summary>
public static class FlockingZoneKit
{
    public const string Tag = "FlockingZone";
    public const string ZonesNodeName = "Flocking Zones";
    // Tall enough to hold a runner's capsule from its feet, even a little airborne.
    private const float Height = 3f;
    // A push of 1 at a distance of 1 from a wall: a rival grazing it turns away, one in the middle hardly feels it.
    private const float WallFactor = 1f;
    private const float WallReach = 1.5f;
    // A respawning runner's spot: rivals pass around the frozen runner rather than into it.
    private const float SpawnRepellentFactor = 2f;
    private static readonly Vector3 SpawnRepellentSize = new(3, Height, 3);

    /// <summary>A line along z at <paramref name="x"/> that pushes along x, felt within the box from minX to maxX.</summary>
    public static RepellentLine RepelLineAlongZ(SegmentModel segment, string name, float x, float minX, float maxX, float minZ, float maxZ, float factor)
    {
        var line = Zone<RepellentLine>(Node(segment), name, new Vector3(x, 0, (minZ + maxZ) / 2), new Vector3((minX + maxX) / 2 - x, 0, 0), new Vector3(maxX - minX, 0, maxZ - minZ));
        line.factor = factor;
        return line;
    }

    /// <summary>A push off each side wall, felt within <see cref="WallReach"/> of it.</summary>
    public static void WallRepellers(SegmentModel segment, float minZ, float maxZ)
    {
        const float w = SegmentKit.HalfWidth;
        RepelLineAlongZ(segment, "Left Wall Repeller", -w, -w, -w + WallReach, minZ, maxZ, WallFactor);
        RepelLineAlongZ(segment, "Right Wall Repeller", w, w - WallReach, w, minZ, maxZ, WallFactor);
    }

    /// <summary>Rivals inside stop running until they leave.</summary>
    public static RepellentPoint StandingZone(SegmentModel segment, string name, float minZ, float maxZ)
    {
        var zone = Zone<RepellentPoint>(Node(segment), name, new Vector3(0, 0, (minZ + maxZ) / 2), Vector3.Zero, new Vector3(2 * SegmentKit.HalfWidth, 0, maxZ - minZ));
        zone.isStandingZone = true;
        zone.factor = 0;
        return zone;
    }

    /// <summary>The template of the point rivals steer around while a runner waits to respawn there.</summary>
    public static SceneObject SpawnRepellent(Scene templates)
    {
        var obj = new SceneObject("Spawn Repellent", templates);
        var box = obj.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, Height / 2, 0);
        box.Size = SpawnRepellentSize;
        box.IsTrigger = true;
        obj.Tag = Tag;
        obj.AddComponent<RepellentPoint>().factor = SpawnRepellentFactor;
        return obj;
    }

    private static T Zone<T>(Transform parent, string name, Vector3 position, Vector3 boxOffset, Vector3 boxSize) where T : FlockingZone, new()
    {
        var obj = new SceneObject(name, parent) { Tag = Tag };
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Center = boxOffset + new Vector3(0, Height / 2, 0);
        box.Size = boxSize with { Y = Height };
        box.IsTrigger = true;
        return obj.AddComponent<T>();
    }

    private static Transform Node(SegmentModel segment) => segment.Transform.Find(ZonesNodeName)!;
}
