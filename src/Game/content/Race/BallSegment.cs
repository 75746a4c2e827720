/*
 * Build assembles the segment in its own coordinates under one root and returns it; both spawners
 * get the same ball template from the caller, while lanes and timing are set here.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// A straight under an arch from which two spawners roll balls back down the track, each lane in its own beat, from
/// the moment the track is built.
/// </summary>
public static class BallSegment
{
    public const float Length = 24f;
    public const float SpawnZ = 22.5f;
    public static readonly float[] LaneXs = [-2.5f, 2.5f];
    /// <summary>
    /// Paired with LaneXs by index, so both arrays need the same length. With 8 s between balls the
    /// lanes alternate: left at 2, 10, 18 s, right at 6, 14, 22 s.
    /// </summary>
    private static readonly float[] FirstBallAfter = [2f, 6f];
    private const float BallEvery = 8f;

    public static SegmentModel Build(Scene scene, BallObstacle ball)
    {
        var segment = SegmentKit.Root("Ball Segment", scene, Length);
        SegmentKit.Ground(segment, 0, Length, SegmentKit.Surface);
        // A centre at 1.1 + 0.05 = 1.15 starts the ball just clear of the ground.
        for (var i = 0; i < LaneXs.Length; i++)
            ObstacleKit.BallSpawner(segment, new Vector3(LaneXs[i], BallTemplate.Radius + 0.05f, SpawnZ), ball, FirstBallAfter[i], BallEvery);
        Arch(segment);
        SegmentKit.Checkpoint(segment, 4);
        SegmentKit.Checkpoint(segment, 14);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        return segment;
    }

    private static void Arch(SegmentModel segment)
    {
        const float height = 3.4f;
        foreach (var side in new[] { -1f, 1f })
            SegmentKit.Shape(segment, "Arch Post", new Vector3(side * (SegmentKit.HalfWidth + 0.25f), height / 2, SpawnZ), new Vector3(0.4f, height, 0.4f), PrimitiveShape.Box, SegmentKit.Post);
        // Each post's outer face is 0.25 + 0.2 = 0.45 past HalfWidth, so the extra 0.9 ends the
        // beam flush with both.
        SegmentKit.Shape(segment, "Arch Beam", new Vector3(0, height, SpawnZ), new Vector3(2 * SegmentKit.HalfWidth + 0.9f, 0.5f, 0.5f), PrimitiveShape.Box, ObstacleKit.HazardGlow);
    }
}
