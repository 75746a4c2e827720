/*
 * Build composes the segment from SegmentKit parts alone, with no obstacle, and returns its root.
 */
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>A plain straight between walls.</summary>
public static class FlatSegment
{
    public const float Length = 20f;

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Flat Segment", scene, Length);
        SegmentKit.Ground(segment, 0, Length, SegmentKit.Surface);
        // Halfway along the 20 of Length, but a fixed number: changing Length does not move it.
        SegmentKit.Checkpoint(segment, 10);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        return segment;
    }
}
