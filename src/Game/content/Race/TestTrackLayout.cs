namespace Sprintfield.Game.Content;

/// <summary>
/// Where things are on the straight test track, along +z: a start segment, a straight run, a gap that only a bridge
/// on the right half crosses (a kill zone below everything catches falls), the finish line and a run-out.
/// </summary>
public static class TestTrackLayout
{
    public const float HalfWidth = 5f;
    public const float StartZ = -8f;
    public const float RaceStartZ = 0f;
    public const float GapStartZ = 64f;
    public const float GapEndZ = 72f;
    /// <summary>The bridge over the gap runs from this x to the right edge.</summary>
    public const float BridgeMinX = 1f;
    public const float RaceEndZ = 110f;
    public const float EndZ = 126f;

    public static readonly float[] CheckpointZs = [2, 22, 42, 60, 76, 94];

    /// <summary>The middle of the bridge: where a runner wants to be when it reaches the gap.</summary>
    public const float BridgeCentreX = (BridgeMinX + HalfWidth) / 2;
}
