using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The finish line <see cref="FinishZ"/> into the segment (its trigger's near face exactly there) and a walled
/// run-out behind it.
/// </summary>
public static class EndSegment
{
    public const float FinishZ = 6f;
    public const float Length = 22f;

    private static readonly Material FinishWhite = new(Color.White, "Finish White");
    private static readonly Material FinishBlack = new(Color.FromBytes(30, 30, 36), "Finish Black");

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("End Segment", scene, Length);
        SegmentKit.Ground(segment, 0, Length, SegmentKit.Surface);
        SegmentKit.Checkpoint(segment, 2);
        FinishLine(segment);
        SegmentKit.CrossWall(segment, "End Wall", Length);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length + SegmentKit.BeyondWalls);
        // Finished rivals that drift this far stop short of the end wall instead of piling against it.
        FlockingZoneKit.StandingZone(segment, "Run-out Hold", Length - 4, Length);
        return segment;
    }

    private static void FinishLine(SegmentModel segment)
    {
        const float depth = 1f;
        const float w = SegmentKit.HalfWidth;
        var line = new SceneObject("Finish Line", segment.Transform) { Tag = SegmentKit.FinishTag };
        line.Transform.LocalPosition = new Vector3(0, 1.5f, FinishZ + depth / 2);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2 * w, 3, depth);
        trigger.IsTrigger = true;

        // A chequered strip on the ground and a banner on two posts.
        const int squares = 10;
        const float square = 2 * w / squares;
        for (var i = 0; i < squares * 2; i++)
        {
            var column = i % squares;
            var row = i / squares;
            var at = new Vector3(-w + (column + 0.5f) * square, 0.005f, FinishZ + (row + 0.5f) * square / 2);
            SegmentKit.Shape(segment, "Finish Square", at, new Vector3(square, 0.01f, square / 2), PrimitiveShape.Box, (column + row) % 2 == 0 ? FinishWhite : FinishBlack);
        }
        // High enough that the follow camera passes under it rather than looking through it.
        foreach (var side in new[] { -1f, 1f })
            SegmentKit.Shape(segment, "Finish Post", new Vector3(side * (w + 0.2f), 3.3f, FinishZ), new Vector3(0.3f, 3.3f, 0.3f), PrimitiveShape.Cylinder, SegmentKit.Post);
        SegmentKit.Shape(segment, "Finish Banner", new Vector3(0, 6.9f, FinishZ), new Vector3(2 * w + 0.7f, 0.8f, 0.15f), PrimitiveShape.Box, SegmentKit.Post);
    }
}
