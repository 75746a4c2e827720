using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelto;
using Kelto.Reporting;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;

namespace Sprintfield.Bench;

/// <summary>
/// One physics step of a field of 40 rivals with the game's own rival template and controller on 25 walled flat
/// segments (their wall zones included): each step runs every rival's banded physics, the rank and the crown, and
/// the frame steers three rivals with their neighbour queries. The player's z moves at a runner's top speed; when
/// it nears the end, the player and the field go back 360 units together, so the race never runs dry.
/// </summary>
[MemoryDiagnoser]
public class RivalFieldBenchmarks
{
    private const int Rivals = 40;
    private const int Segments = 25;
    private const float WrapAt = 400f;
    private const float WrapBy = 360f;
    private const float PlayerStep = 0.1f;

    private ManualClock clock = null!;
    private World world = null!;
    private StageModel stage = null!;
    private NpcsController npcs = null!;
    private Runner template = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        world.Scenes.Register("Field", BuildField);
        world.Scenes.LoadScene("Field");
        world.RunFrame();
        // Past the 1 s the race's timers read as unset, then long enough for every buffer to have its size.
        for (var i = 0; i < 100; i++) Advance();
        Spawn();
        for (var i = 0; i < 1500; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Step()
    {
        stage.PlayerZ += PlayerStep;
        if (stage.PlayerZ > WrapAt) Wrap();
        Advance();
    }

    private void Advance()
    {
        clock.Advance(GameTime.DefaultFixedDelta);
        world.RunFrame();
    }

    private void Wrap()
    {
        stage.PlayerZ -= WrapBy;
        foreach (var rival in npcs.NpcRunners) rival.Runner.Position -= new Vector3(0, 0, WrapBy);
    }

    private void BuildField(Scene scene)
    {
        stage = new StageModel { RaceEndZ = Segments * FlatSegment.Length + 100 };
        for (var i = 0; i < Segments; i++)
        {
            var segment = FlatSegment.Build(scene);
            segment.Transform.Position = new Vector3(0, 0, i * FlatSegment.Length);
            stage.Checkpoints.Add(segment.GetComponentInChildren<Checkpoint>()!);
        }
        var template = RivalTemplate.Create(world, new RunnerLook(), stage, new BIController());
        var banding = new RubberBandingModel
        {
            normal = new RubberBandingModel.RubberBandingSettings
            {
                maxZOffsetFromPlayer = new FloatRange(-30, 30),
                noChangeZOffsetFromPlayer = new FloatRange(-5, 5),
                maxSpeedMultiplierRange = new FloatRange(1.5f, 0.7f),
            },
        };
        banding.UpdateSettingsToMatchDifficulty(0);
        AllHatsModel hats = new();
        AllSkinsModel skins = new();
        AllAccessoriesModel accessories = new();
        ShopCatalogue.Fill(world, hats, skins, accessories);
        foreach (var collection in new AllShopItemsModelBase[] { hats, skins, accessories }) collection.Initialize();

        var obj = new SceneObject("NPCs", scene);
        npcs = obj.AddComponent<NpcsController>();
        npcs.namesModel = new NamesModel { autoNamePrefix = "Bot", autoSuffixLength = 4, names = ["Ava", "Bram", "Cleo"] };
        npcs.stageModel = stage;
        npcs.runnerRankModel = new RunnerRankModel();
        npcs.rubberBandingModel = banding;
        npcs.allHatsModel = hats;
        npcs.allSkinsModel = skins;
        npcs.allAccessoriesModel = accessories;
        npcs.allArenasModel = new AllArenasModel();
        npcs.difficultyModel = new DifficultyModel();
        npcs.runnersToUpdatePerFrame = 3;
        npcs.itemsChanceRange = new FloatRange(0.1f, 1f);
        npcs.timeToStopRunningAfterFinish = new FloatRange(0.5f, 2f);
        npcs.npcAccelerationPenaltyRange = new FloatRange(0f, 0.4f);
        this.template = template;
    }

    // Eight across and five deep behind the player's start, as the spawner's burst and trickle leave them.
    private void Spawn()
    {
        var hub = GlobalMessagesHub.Instance;
        hub.Dispatch(StageStartedMessage.Instance);
        for (var i = 0; i < Rivals; i++)
        {
            var runner = ComponentUtils.InstantiatePrefab(template, null, createActive: true);
            runner.Initialize(new Vector3(-3.5f + i % 8, 0, 2 + i / 8 * 1.2f));
            hub.Dispatch(new RunnerSpawnedMessage(runner));
        }
        hub.Dispatch(AllRunnersSpawnedMessage.Instance);
    }
}
