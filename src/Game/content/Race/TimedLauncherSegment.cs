using System.Numerics;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// A hole across the whole track with a timed launch pad before it: runners gather against the pad's barrier, and
/// every <see cref="LaunchInterval"/> seconds the barrier drops and the pad throws them all over the hole. One who
/// slips through while the barrier is down falls in.
/// </summary>
public static class TimedLauncherSegment
{
    public const float Length = 24f;
    public const float PadStartZ = 9.5f;
    public const float GapStartZ = 12.5f;
    public const float GapEndZ = 17.5f;
    public const float LaunchInterval = 2.5f;
    // Up at 10 the flight lasts about 2 s: from the barrier (4 ahead) or from the pad's start (at most 5 ahead) a runner
    // comes down past the hole, at about 11, too softly to be knocked down.
    public static readonly Vector3 LaunchVector = new(0, 10, 4);

    public static SegmentModel Build(Scene scene)
    {
        var segment = SegmentKit.Root("Timed Launcher Segment", scene, Length);
        SegmentKit.Ground(segment, 0, GapStartZ, SegmentKit.Surface);
        SegmentKit.Ground(segment, GapEndZ, Length, SegmentKit.Surface);
        ObstacleKit.TimedLaunchPad(segment, PadStartZ, GapStartZ, LaunchVector, LaunchInterval);
        SegmentKit.Checkpoint(segment, 3);
        SegmentKit.Checkpoint(segment, 21);
        SegmentKit.SideWalls(segment, 0, Length);
        SegmentKit.KillZone(segment, 0, Length);
        return segment;
    }
}
