using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The pieces track segments are built from, in a segment's own coordinates: +z ahead from the segment's start,
/// ground top at y = 0, the track <see cref="HalfWidth"/> to either side of x = 0.
/// </summary>
public static class SegmentKit
{
    public const string FinishTag = "Finish";
    public const string ObstacleTag = "Obstacle";
    public const float HalfWidth = 5f;
    /// <summary>The track's surface paints three lanes across it.</summary>
    public const float LaneWidth = 2 * HalfWidth / 3;
    /// <summary>
    /// The bridge over a gap runs from this x to the right edge: nearly two lanes, so a runner steered by a finger
    /// finds it with the crowd on it, and the hole takes the left lane and a little more.
    /// </summary>
    public const float BridgeMinX = -1f;
    /// <summary>The middle of the bridge: where a runner wants to be when it reaches a gap.</summary>
    public const float BridgeCentreX = (BridgeMinX + HalfWidth) / 2;

    private const float GroundThickness = 1f;
    private const float CheckpointWidth = 6f;
    private const float CheckpointLength = 3f;
    private const float WallHeight = 1f;
    private const float WallThickness = 0.5f;
    // Deep enough under the ground that a fall is seen before the respawn, wide enough to catch falls off the sides.
    private const float KillZoneDepth = -8f;
    private const float KillZoneWidth = 80f;
    /// <summary>How far a kill zone reaches past the track's closing walls, for a runner the crowd shoves over one.</summary>
    public const float BeyondWalls = 20f;

    public static readonly Material Surface = new(Color.White, "Track") { MainTexture = new Texture("textures/track.png") };
    public static readonly Material StartPad = new(Color.FromBytes(120, 200, 110), "Start Pad");
    public static readonly Material Kerb = new(Color.FromBytes(245, 245, 240), "Kerb");
    public static readonly Material Post = new(Color.FromBytes(240, 76, 110), "Post");

    /// <summary>The segment's root; its next segment starts <paramref name="length"/> ahead.</summary>
    public static SegmentModel Root(string name, Scene scene, float length)
    {
        var root = new SceneObject(name, scene);
        var segment = root.AddComponent<SegmentModel>();
        var next = new SceneObject("Next Segment Position", root.Transform);
        next.Transform.LocalPosition = new Vector3(0, 0, length);
        segment.nextSegmentPosition = next.Transform;
        new SceneObject(FlockingZoneKit.ZonesNodeName, root.Transform);
        return segment;
    }

    public static void Ground(SegmentModel segment, string name, float minX, float maxX, float minZ, float maxZ, Material material)
    {
        var size = new Vector3(maxX - minX, GroundThickness, maxZ - minZ);
        var ground = Shape(segment, name, new Vector3((minX + maxX) / 2, -GroundThickness / 2, (minZ + maxZ) / 2), size, PrimitiveShape.Box, material);
        ground.Layer = RaceLayers.Ground;
        ground.AddComponent<BoxCollider>();
    }

    /// <summary>Ground across the whole width.</summary>
    public static void Ground(SegmentModel segment, float minZ, float maxZ, Material material) =>
        Ground(segment, "Ground", -HalfWidth, HalfWidth, minZ, maxZ, material);

    public static void Checkpoint(SegmentModel segment, float z)
    {
        var checkpoint = new SceneObject("Checkpoint", segment.Transform).AddComponent<Checkpoint>();
        checkpoint.Transform.LocalPosition = new Vector3(0, 0, z);
        checkpoint.width = CheckpointWidth;
        checkpoint.length = CheckpointLength;
    }

    /// <summary>Low walls along both edges from <paramref name="minZ"/> to <paramref name="maxZ"/>, which rivals steer off.</summary>
    public static void SideWalls(SegmentModel segment, float minZ, float maxZ)
    {
        foreach (var side in new[] { -1f, 1f })
            Wall(segment, "Side Wall", new Vector3(side * (HalfWidth + WallThickness / 2), WallHeight / 2, (minZ + maxZ) / 2), new Vector3(WallThickness, WallHeight, maxZ - minZ));
        FlockingZoneKit.WallRepellers(segment, minZ, maxZ);
    }

    /// <summary>A wall across the track at <paramref name="z"/>.</summary>
    public static void CrossWall(SegmentModel segment, string name, float z) =>
        Wall(segment, name, new Vector3(0, WallHeight, z), new Vector3(2 * HalfWidth, 2 * WallHeight, WallThickness));

    /// <summary>A trigger under the segment from <paramref name="minZ"/> to <paramref name="maxZ"/> that sends fallen runners back.</summary>
    public static void KillZone(SegmentModel segment, float minZ, float maxZ)
    {
        var zone = new SceneObject("Kill Zone", segment.Transform);
        zone.Transform.LocalPosition = new Vector3(0, KillZoneDepth, (minZ + maxZ) / 2);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(KillZoneWidth, 2, maxZ - minZ);
        box.IsTrigger = true;
        zone.AddComponent<KillZone>().killZoneCollider = box;
    }

    /// <summary>An empty object at a place of the segment, for an obstacle, zone or spawner to sit on.</summary>
    public static SceneObject Marker(SegmentModel segment, string name, Vector3 position)
    {
        var marker = new SceneObject(name, segment.Transform);
        marker.Transform.LocalPosition = position;
        return marker;
    }

    public static SceneObject Shape(SegmentModel segment, string name, Vector3 position, Vector3 scale, PrimitiveShape shape, Material material)
    {
        var obj = new SceneObject(name, segment.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        return obj;
    }

    /// <summary>
    /// A wall runners slide along. Its top is ground: a runner that stands up from a knock-down on a wall stands on it
    /// and runs off it, where on any other layer it would count as airborne and never run again.
    /// </summary>
    public static SceneObject Wall(SegmentModel segment, string name, Vector3 position, Vector3 size)
    {
        var wall = Shape(segment, name, position, size, PrimitiveShape.Box, Post);
        wall.Tag = ObstacleTag;
        wall.Layer = RaceLayers.Ground;
        wall.AddComponent<BoxCollider>();
        return wall;
    }
}
