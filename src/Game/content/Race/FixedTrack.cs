using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Stands in for the track builder on a track laid out in the scene: when it starts it hands the stage model the
/// track's checkpoints in ascending z and the finish line.
/// </summary>
public sealed class FixedTrack : Component
{
    public StageModel? stageModel;
    /// <summary>The end segment's anchor; the finish is this plus the model's offset.</summary>
    public float endSegmentZ;

    protected override void OnStart()
    {
        var checkpoints = stageModel!.Checkpoints;
        checkpoints.Clear();
        SceneObject.GetComponentsInChildren(checkpoints);
        checkpoints.Sort(static (a, b) => a.Position.Z.CompareTo(b.Position.Z));
        stageModel.RaceEndZ = endSegmentZ;
    }
}
