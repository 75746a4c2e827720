using System.Numerics;
using Kelto;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Kelto.Utils;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// A world with one runner on a flat ground (x from -5 to 5, z from -10 to 100, top at y = 0), a stage model with the
/// given checkpoints and finish, and the analytics stand-ins writing to a temporary folder. Frames are one physics
/// step (0.02 s) long, so a step count reads as time.
/// </summary>
internal sealed class RunnerTrack : IDisposable
{
    public const int GroundLayer = 8;
    public const int RunnerLayer = 9;
    public const float Step = 0.02f;

    private readonly string telemetryFolder = Directory.CreateTempSubdirectory("sprintfield-race-").FullName;
    private readonly Sdks sdks;

    private readonly Runner? runner;
    private RunnerLook? look;

    public RunnerTrack(float[]? checkpointZs = null, float raceEndZ = 90, bool isPlayer = true, bool withBareRunner = true)
    {
        CoreStatics.Reset();
        HalvarinEvents.ResetForTests();
        World = new CoreTestWorld();
        GameState.Instance = new GameState();
        sdks = new Sdks(null, telemetryFolder, World.World.Time, World.Log);
        Analytics = new BIController
        {
            publisherSdk = sdks.Publisher,
            eventAnalyticsSdk = sdks.EventAnalytics,
            attributionSdk = sdks.Attribution,
            facebookController = new FacebookController { sdk = sdks.SocialNetwork },
            telemetry = sdks.AnalyticsTelemetry,
        };
        Analytics.Init();
        Stage = new StageModel();
        Stage.RaceEndZ = raceEndZ;
        foreach (var z in checkpointZs ?? [0, 30, 60]) Stage.Checkpoints.Add(AddCheckpoint(z));
        AddBox("Ground", new Vector3(0, -0.5f, 45), new Vector3(10, 1, 110), GroundLayer);
        if (withBareRunner) runner = AddRunner(isPlayer);
    }

    public CoreTestWorld World { get; }
    public BIController Analytics { get; }
    public StageModel Stage { get; }
    public Runner Runner => runner ?? throw new InvalidOperationException("This track was built without its bare runner");
    public float Time => World.World.Time.Time;

    /// <summary>The analytics telemetry lines whose operation is <paramref name="operation"/>.</summary>
    public IEnumerable<string> TelemetryLines(string operation)
    {
        var path = Path.Combine(telemetryFolder, sdks.AnalyticsTelemetry.Name + ".jsonl");
        if (!File.Exists(path)) return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n').Where(line => line.Contains("\"op\":\"" + operation + "\"", StringComparison.Ordinal)).ToList();
    }

    /// <summary>Runs physics steps, each its own frame, with the runner driven as its owner would.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Clock.Advance(Step);
            World.World.RunFrame();
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public SceneObject AddBox(string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, string tag = SceneObject.Untagged) =>
        TestBodies.Box(name, centre, size, layer, trigger, tag);

    /// <summary>
    /// A runner as the race makes it, figure, animator and ragdoll included, standing at <paramref name="at"/> and driven
    /// like the bare one; the race's physics layers are set, so its ragdoll passes through runners.
    /// </summary>
    public Runner AddDressedRunner(Vector3 at, bool isPlayer = false)
    {
        RaceLayers.Configure(World.World.Physics);
        var template = RunnerTemplate.Create(World.World, Look, "Dressed Runner", Color.White, isPlayer, Stage, Analytics);
        template.SceneObject.AddComponent<RunnerDriver>();
        var dressed = ComponentUtils.InstantiatePrefab(template, null, createActive: true);
        dressed.Initialize(at);
        return dressed;
    }

    private RunnerLook Look => look ??= new RunnerLook();

    public void Dispose()
    {
        World.Dispose();
        sdks.Dispose();
        CoreStatics.Reset();
        HalvarinEvents.ResetForTests();
        Directory.Delete(telemetryFolder, recursive: true);
    }

    private Checkpoint AddCheckpoint(float z)
    {
        var checkpoint = new SceneObject("Checkpoint " + z).AddComponent<Checkpoint>();
        checkpoint.Transform.Position = new Vector3(0, 0, z);
        checkpoint.width = 4;
        checkpoint.length = 2;
        return checkpoint;
    }

    private Runner AddRunner(bool isPlayer)
    {
        var obj = new SceneObject("Runner") { Layer = RunnerLayer, Tag = isPlayer ? Product.Runner.PlayerTag : SceneObject.Untagged };
        var runner = TestBodies.Runner(obj, Stage, GroundLayer);
        runner.bi = Analytics;
        obj.AddComponent<RunnerDriver>();
        runner.Initialize(Vector3.Zero);
        return runner;
    }

    /// <summary>Stands in for the runner's owner: one runner step per physics step.</summary>
    private sealed class RunnerDriver : Component
    {
        protected override void OnFixedStep() => GetComponent<Runner>()!.DoFixedUpdate();
    }
}
