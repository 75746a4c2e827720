using System.Numerics;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>
/// A fresh world with a track builder over bare segment templates (a root, its next-segment node and the
/// checkpoints asked for), and a stage model (with no saved state, so the first stage of the onboarding arena) whose one bracket gives the minimum length and the weighted templates.
/// </summary>
internal sealed class TrackFixture : IDisposable
{
    public const float FinishOffset = 3f;

    private readonly CoreTestWorld core;

    public TrackFixture(int seed = 1)
    {
        CoreStatics.Reset();
        core = new CoreTestWorld(seed);
        Start = Segment("Start", 8, scene: World.Scenes.ActiveScene, checkpointZs: [2]);
        End = Segment("End", 10, checkpointZs: [1]);
        Generation = new SceneObject("Stage Generation", World.Scenes.ActiveScene).AddComponent<StageGenerationController>();
        Generation.stageModel = Stage;
        Generation.startSegment = Start;
        Generation.endSegment = End;
    }

    public World World => core.World;
    public List<(LogType Type, string Text)> Lines => core.Lines;
    public StageModel Stage { get; } = new() { allArenasModel = new AllArenasModel(), raceEndZOffsetFromEndSegment = FinishOffset };
    public SegmentModel Start { get; }
    public SegmentModel End { get; }
    public StageGenerationController Generation { get; }

    /// <summary>A segment template (or, with a scene, a segment placed there) with checkpoints at the local z given, in that hierarchy order.</summary>
    public SegmentModel Segment(string name, float length, Scene? scene = null, float[]? checkpointZs = null)
    {
        var root = new SceneObject(name, scene ?? World.Scenes.Templates);
        var segment = root.AddComponent<SegmentModel>();
        var next = new SceneObject("Next", root.Transform);
        next.Transform.LocalPosition = new Vector3(0, 0, length);
        segment.nextSegmentPosition = next.Transform;
        foreach (var z in checkpointZs ?? [])
            new SceneObject("Checkpoint", root.Transform).AddComponent<Checkpoint>().Transform.LocalPosition = new Vector3(0, 0, z);
        return segment;
    }

    /// <summary>The stage's minimum length and templates, each with its chance.</summary>
    public void Use(float minLength, params (SegmentModel Segment, float Chance)[] templates) =>
        Use(Stage, minLength, [.. templates.Select(t => new SegmentPrefab { segment = t.Segment, chance = t.Chance })]);

    /// <summary>Gives <paramref name="stage"/> one bracket, for every stage, of that minimum length and those templates.</summary>
    public static void Use(StageModel stage, float minLength, SegmentPrefab[] prefabs)
    {
        stage.stageProgressionModel = new StageProgressionModel
        {
            stagesParameters =
            [
                new StageProgressionParameters
                {
                    upToStageNumberInclusive = 1000,
                    minStageLength = new FloatRange(minLength, minLength),
                    segementsPrefabs = prefabs,
                },
            ],
        };
        stage.LoadCurrentStageParameters();
    }

    /// <summary>The placed segments' template names, start and end included.</summary>
    public string[] Names() => [.. Generation.StageSegments.Select(s => s.SceneObject.Name)];

    public void Frames(int count) => core.Frames(count);

    public void Dispose() => core.Dispose();
}
