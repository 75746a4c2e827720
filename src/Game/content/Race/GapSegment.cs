using System.Numerics;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// A hole across the left of the track that a bridge over the rest of it crosses, a kill zone under it, and just before
/// it, in the hole's lane, a launch pad that throws runners over. Rivals are steered to the bridge.
/// </summary>
public static class GapSegment
{
    public const float Length = 20f;
    public const float GapStartZ = 6f;
    public const float GapEndZ = 14f;
    // Up at 11 a runner is airborne 2.2 s, in which the air cap of 4.8 to 5 across carries it 10.6 to 11 ahead: from
    // anywhere on the pad it lands past the hole, and at about 12 it lands too softly to be knocked down.
    public static readonly Vector3 LaunchVector = new(0, 11, 3);

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Gap Segment", scene, Length);
        SegmentKit.Ground(segment, 0, GapStartZ, SegmentKit.Surface);
        SegmentKit.Ground(segment, "Bridge", SegmentKit.BridgeMinX, SegmentKit.HalfWidth, GapStartZ, GapEndZ, SegmentKit.Kerb);
        SegmentKit.Ground(segment, GapEndZ, Length, SegmentKit.Surface);
        ObstacleKit.AutoLaunchPad(segment, new Vector3((SegmentKit.BridgeMinX - SegmentKit.HalfWidth) / 2, 0, GapStartZ - 0.9f), new Vector2(3.6f, 1.6f), LaunchVector);
        SegmentKit.Checkpoint(segment, 3);
        SegmentKit.Checkpoint(segment, 17);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        GapRepeller(segment);
        return segment;
    }

    // Pushes rivals off the hole's side towards the bridge, from 10 before the gap (two seconds of running, reaching
    // into the segment before) to its end, strongly enough that a rival by the left wall reaches the bridge in time.
    // Inverse: a rival far ahead of the player is drawn into the hole instead.
    private static void GapRepeller(SegmentModel segment)
    {
        const float approach = 10f;
        const float factor = 12f;
        var line = FlockingZoneKit.RepelLineAlongZ(segment, "Gap Repeller", -SegmentKit.HalfWidth, -SegmentKit.HalfWidth, SegmentKit.BridgeMinX + 0.5f, GapStartZ - approach, GapEndZ, factor);
        line.isInverseZone = true;
    }
}
