using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Two glowing bars sliding across the track in opposite beats; one that meets a runner at full speed knocks it down.</summary>
public static class SweeperSegment
{
    public const float Length = 20f;

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Sweeper Segment", scene, Length);
        SegmentKit.Ground(segment, 0, Length, SegmentKit.Surface);
        ObstacleKit.Sweeper(segment, 8, 0);
        ObstacleKit.Sweeper(segment, 13, MathF.PI);
        SegmentKit.Checkpoint(segment, 3);
        SegmentKit.Checkpoint(segment, 17);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        return segment;
    }
}
