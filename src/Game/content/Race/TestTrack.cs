/*
 * Builds the whole track in one call to Build, which makes a root object, passes its transform to
 * the private builders and returns the FixedTrack component it put there. Positions come from
 * TestTrackLayout, so moving an edge there moves the ground, triggers and finish together. Visible
 * pieces go through Shape, while the checkpoints, the kill zone and the finish trigger are bare
 * objects carrying components. The only state kept between calls is the static materials, which
 * all tracks built here share.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The straight test track of <see cref="TestTrackLayout"/>: ground boxes on the ground layer with their top at
/// y = 0, checkpoints, the gap with its bridge, one kill zone under the whole track, the finish line (its trigger's
/// near face exactly at the finish) and a wall at the end of the run-out.
/// </summary>
public static class TestTrack
{
    public const string FinishTag = "Finish";
    public const string ObstacleTag = "Obstacle";

    private const float GroundThickness = 1f;
    private const float CheckpointWidth = 6f;
    private const float CheckpointLength = 3f;

    private static readonly Material Surface = new(Color.White, "Track") { MainTexture = new Texture("textures/track.png") };
    private static readonly Material StartPad = new(Color.FromBytes(120, 200, 110), "Start Pad");
    private static readonly Material Kerb = new(Color.FromBytes(245, 245, 240), "Kerb");
    private static readonly Material FinishWhite = new(Color.White, "Finish White");
    private static readonly Material FinishBlack = new(Color.FromBytes(30, 30, 36), "Finish Black");
    private static readonly Material Post = new(Color.FromBytes(240, 76, 110), "Post");
    private static readonly Material Water = new(Color.FromBytes(60, 140, 220), "Water");

    public static FixedTrack Build(Scene scene, StageModel stageModel)
    {
        var root = new SceneObject("Track", scene);
        var track = root.AddComponent<FixedTrack>();
        track.stageModel = stageModel;
        // The finish trigger is placed from the same constant, so the end the track reports and
        // the line runners cross stay together.
        track.endSegmentZ = TestTrackLayout.RaceEndZ;
        const float w = TestTrackLayout.HalfWidth;

        // Each piece starts at the z where the one before ends (-8, 8, 64, 72, 126), so no seam
        // opens between them. Only the bridge is narrower, which leaves x -5 to 1 open from z 64
        // to 72.
        Ground(root.Transform, "Start", -w, w, TestTrackLayout.StartZ, 8, StartPad);
        Ground(root.Transform, "Straight", -w, w, 8, TestTrackLayout.GapStartZ, Surface);
        Ground(root.Transform, "Bridge", TestTrackLayout.BridgeMinX, w, TestTrackLayout.GapStartZ, TestTrackLayout.GapEndZ, Kerb);
        Ground(root.Transform, "Home Straight", -w, w, TestTrackLayout.GapEndZ, TestTrackLayout.EndZ, Surface);
        foreach (var z in TestTrackLayout.CheckpointZs) Checkpoint(root.Transform, z);
        KillZone(root.Transform);
        FinishLine(root.Transform);
        EndWall(root.Transform);
        // Scenery without a collider, at y = -12, so a falling runner reaches the kill zone (y -7
        // to -9) first.
        Shape("Water", root.Transform, new Vector3(0, -12, 60), new Vector3(12, 1, 24), PrimitiveShape.Plane, Water);
        return track;
    }

    /// <summary>
    /// Takes edges, so neighbours can share a number, and each min must be below its max. The
    /// bridge, x 1 to 5 and z 64 to 72, becomes a 4 by 1 by 8 box centred at (3, -0.5, 68).
    /// </summary>
    private static void Ground(Transform parent, string name, float minX, float maxX, float minZ, float maxZ, Material material)
    {
        var size = new Vector3(maxX - minX, GroundThickness, maxZ - minZ);
        var ground = Shape(name, parent, new Vector3((minX + maxX) / 2, -GroundThickness / 2, (minZ + maxZ) / 2), size, PrimitiveShape.Box, material);
        ground.Layer = RaceLayers.Ground;
        ground.AddComponent<BoxCollider>();
    }

    private static void Checkpoint(Transform parent, float z)
    {
        var checkpoint = new SceneObject("Checkpoint " + z, parent).AddComponent<Checkpoint>();
        checkpoint.Transform.Position = new Vector3(0, 0, z);
        checkpoint.width = CheckpointWidth;
        checkpoint.length = CheckpointLength;
    }

    // One trigger under everything: falling into the gap or off either side sends a runner back.
    private static void KillZone(Transform parent)
    {
        var zone = new SceneObject("Kill Zone", parent);
        zone.Transform.Position = new Vector3(0, -8, (TestTrackLayout.StartZ + TestTrackLayout.EndZ) / 2);
        var box = zone.AddComponent<BoxCollider>();
        // Centred at z 59 and 134 + 40 = 174 long, it runs from -28 to 146, 20 past each end of
        // the track. Its width reaches 35 beyond either side edge, for runners who fall while
        // moving outward.
        box.Size = new Vector3(80, 2, TestTrackLayout.EndZ - TestTrackLayout.StartZ + 40);
        box.IsTrigger = true;
        zone.AddComponent<KillZone>().killZoneCollider = box;
    }

    private static void FinishLine(Transform parent)
    {
        const float depth = 1f;
        var line = new SceneObject("Finish Line", parent) { Tag = FinishTag };
        // The box is placed by its centre, so half the depth is added: 110.5 puts its faces at 110
        // and 111. Without the shift a runner would finish half a unit early.
        line.Transform.Position = new Vector3(0, 1.5f, TestTrackLayout.RaceEndZ + depth / 2);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2 * TestTrackLayout.HalfWidth, 3, depth);
        trigger.IsTrigger = true;

        // A chequered strip on the ground and a banner on two posts.
        const int squares = 10;
        var square = 2 * TestTrackLayout.HalfWidth / squares;
        // Two rows of ten tiles, each 1 wide and 0.5 deep, cover the same z 110 to 111 as the
        // trigger. For i = 13, column 3 and row 1 give x = -1.5 and z = 110.75, and the even sum 4
        // makes it white.
        for (var i = 0; i < squares * 2; i++)
        {
            var column = i % squares;
            var row = i / squares;
            var x = -TestTrackLayout.HalfWidth + (column + 0.5f) * square;
            var z = TestTrackLayout.RaceEndZ + (row + 0.5f) * square / 2;
            Shape("Finish Square", parent, new Vector3(x, 0.005f, z), new Vector3(square, 0.01f, square / 2), PrimitiveShape.Box, (column + row) % 2 == 0 ? FinishWhite : FinishBlack);
        }
        // High enough that the follow camera passes under it rather than looking through it.
        foreach (var side in new[] { -1f, 1f })
            Shape("Finish Post", parent, new Vector3(side * (TestTrackLayout.HalfWidth + 0.2f), 3.3f, TestTrackLayout.RaceEndZ), new Vector3(0.3f, 3.3f, 0.3f), PrimitiveShape.Cylinder, Post);
        // At 10.7 wide it reaches x = 5.35 on each side, level with the outer edge of posts
        // centred at 5.2 and 0.3 thick.
        Shape("Finish Banner", parent, new Vector3(0, 6.9f, TestTrackLayout.RaceEndZ), new Vector3(2 * TestTrackLayout.HalfWidth + 0.7f, 0.8f, 0.15f), PrimitiveShape.Box, Post);
    }

    private static void EndWall(Transform parent)
    {
        var wall = Shape("End Wall", parent, new Vector3(0, 1, TestTrackLayout.EndZ), new Vector3(2 * TestTrackLayout.HalfWidth, 2, 0.5f), PrimitiveShape.Box, Post);
        wall.Tag = ObstacleTag;
        wall.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Adds no collider, so a shape can only be seen until its caller adds one, as Ground and
    /// EndWall do.
    /// </summary>
    private static SceneObject Shape(string name, Transform parent, Vector3 position, Vector3 scale, PrimitiveShape shape, Material material)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        return obj;
    }
}
