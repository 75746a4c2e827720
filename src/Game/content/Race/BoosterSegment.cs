/*
 * Build puts ground, booster, checkpoint, walls and kill zone under one root, in the segment's own
 * coordinates, and returns it.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>A straight with a speed booster in the middle of the track.</summary>
public static class BoosterSegment
{
    public const float Length = 20f;

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Booster Segment", scene, Length);
        SegmentKit.Ground(segment, 0, Length, SegmentKit.Surface);
        ObstacleKit.Booster(segment, new Vector3(0, 0, 12), new Vector2(4, 3));
        // Ahead of the booster at 12, so a runner respawning here still meets it.
        SegmentKit.Checkpoint(segment, 4);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        return segment;
    }
}
