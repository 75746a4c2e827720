using System.Globalization;
using System.Numerics;
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Builds the stage's track: after the start segment already in the scene, weighted random middle segments (never
/// the same one twice in a row while another can be drawn) until their lengths cover the stage's minimum length,
/// then the end segment, all placed end to end in one "Stage" container; the stage model gets the finish and the
/// checkpoints of every placed segment in ascending z.
/// </summary>
public sealed class StageGenerationController : KeltoBehaviour
{
    public const string STAGE_CONTAINER_NAME = "Stage";
    private const int MaxPicksPerSlot = 100;

    [Required] public StageModel? stageModel;
    [Required] public SegmentModel? startSegment;
    [Required] public SegmentModel? endSegment;

    private readonly List<SegmentModel> stageSegments = new();
    private readonly List<SegmentModel> chosenTemplates = new();
    private SceneObject? stageContainer;

    /// <summary>The placed segments of the current track, start first, end last.</summary>
    public IReadOnlyList<SegmentModel> StageSegments => stageSegments;

    public void GenenrateStage()
    {
        // Chosen first, so a rejected template leaves the previous track standing.
        ChooseSegments();
        if (stageContainer is not null) SceneObject.Destroy(stageContainer);
        stageContainer = new SceneObject(STAGE_CONTAINER_NAME, SceneObject.Scene);

        stageSegments.Clear();
        stageSegments.Add(startSegment!);
        foreach (var template in chosenTemplates) stageSegments.Add(PlaceAfterLast(template));
        var end = PlaceAfterLast(endSegment!);
        stageSegments.Add(end);
        stageModel!.RaceEndZ = end.Transform.Position.Z;
        FindAllCheckpoints();
    }

    /// <summary>The middle segments' templates, in track order.</summary>
    public IReadOnlyList<SegmentModel> ChooseSegments()
    {
        chosenTemplates.Clear();
        var left = stageModel!.MinStageLength;
        if (left <= 0) return chosenTemplates;
        var prefabs = stageModel.SegmentsPrefabsWithChances;
        RejectNonPositiveLengths(prefabs);

        SegmentModel? previous = null;
        while (left > 0)
        {
            var pick = RandomUtils.ChooseRandomWithChancesC(prefabs).segment!;
            for (var picks = 1; picks < MaxPicksPerSlot && pick == previous; picks++)
                pick = RandomUtils.ChooseRandomWithChancesC(prefabs).segment!;
            chosenTemplates.Add(pick);
            left -= pick.SegmentLength;
            previous = pick;
        }
        return chosenTemplates;
    }

    /// <summary>Every active checkpoint of the placed segments, in ascending z.</summary>
    public void FindAllCheckpoints()
    {
        var checkpoints = stageModel!.Checkpoints;
        checkpoints.Clear();
        foreach (var segment in stageSegments) segment.SceneObject.GetComponentsInChildren(checkpoints);
        checkpoints.Sort(static (a, b) => a.Position.Z.CompareTo(b.Position.Z));
    }

    private SegmentModel PlaceAfterLast(SegmentModel template)
    {
        var at = stageSegments[^1].NextSegmentPosition!.Position;
        var placed = SceneObject.Instantiate(template, stageContainer!.Transform);
        placed.SceneObject.SetActive(true);
        placed.Transform.Position = at;
        placed.Transform.Rotation = Quaternion.Identity;
        return placed;
    }

    // Choosing only ends once the chosen lengths cover the minimum, so a segment that adds no length would loop forever.
    private static void RejectNonPositiveLengths(SegmentPrefab[] prefabs)
    {
        foreach (var prefab in prefabs)
        {
            if (prefab.segment is null)
                throw new InvalidOperationException("A track segment entry has no segment template");
            var length = prefab.segment.SegmentLength;
            if (!(length > 0))
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                    "Track segment \"{0}\" has length {1}; every segment template needs a positive length", prefab.segment.SceneObject.Name, length));
        }
    }
}
