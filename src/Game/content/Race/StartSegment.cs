using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>The starting area: a pad from 8 behind the start line to 8 ahead, walled behind and at the sides.</summary>
public static class StartSegment
{
    public const float Length = 8f;
    /// <summary>The start line, where the host's runner stands.</summary>
    public const float RaceStartZ = 0f;
    /// <summary>The back wall, behind the spawn area.</summary>
    public const float BackWallZ = -8f;

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Start Segment", scene, Length);
        SegmentKit.Ground(segment, BackWallZ, Length, SegmentKit.StartPad);
        SegmentKit.Checkpoint(segment, 2);
        SegmentKit.CrossWall(segment, "Back Wall", BackWallZ);
        SegmentKit.SideWalls(segment, BackWallZ, Length);
        SegmentKit.KillZone(segment, BackWallZ - SegmentKit.BeyondWalls, Length);
        return segment;
    }
}
