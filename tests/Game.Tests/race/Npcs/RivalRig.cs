using System.Numerics;
using Kelto;
using Kelto.Reporting;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Race.Npcs;

/// <summary>
/// A rival field without the rest of the game: a wide flat ground (x from -20 to 20, z from -20 to 200, top at
/// y = 0), a stage model with the given checkpoints and finish, the content's rival template and an
/// <see cref="NpcsController"/> with the normal banding. Rivals are spawned as the spawner does; the player is
/// only its z in the stage model. The stage starts 2 s into the game; frames are one physics step (0.02 s) long.
/// </summary>
internal sealed class RivalRig : IDisposable
{
    public const float Step = 0.02f;

    public RivalRig(float[]? checkpointZs = null, float raceEndZ = 150, int seed = 1, Action<NpcsController>? tune = null)
    {
        CoreStatics.Reset();
        HalvarinEvents.ResetForTests();
        Core = new CoreTestWorld(seed);
        GameState.Instance = new GameState();
        Stage = new StageModel { RaceEndZ = raceEndZ };
        foreach (var z in checkpointZs ?? [0, 30, 60, 90, 120]) Stage.Checkpoints.Add(AddCheckpoint(z));
        AddBox("Ground", new Vector3(0, -0.5f, 90), new Vector3(40, 1, 220), RaceLayers.Ground);
        Template = RivalTemplate.Create(World, new RunnerLook(), Stage, new BIController());
        Banding = new RubberBandingModel
        {
            normal = new RubberBandingModel.RubberBandingSettings
            {
                maxZOffsetFromPlayer = new FloatRange(-30, 30),
                noChangeZOffsetFromPlayer = new FloatRange(-5, 5),
                maxSpeedMultiplierRange = new FloatRange(1.5f, 0.7f),
            },
        };
        Banding.UpdateSettingsToMatchDifficulty(0);
        ShopCatalogue.Fill(World, Hats, Skins, Accessories);
        foreach (var collection in new AllShopItemsModelBase[] { Hats, Skins, Accessories }) collection.Initialize();
        // Wired while inactive, so it wakes with its references.
        var npcs = new SceneObject("NPCs");
        npcs.SetActive(false);
        Npcs = npcs.AddComponent<NpcsController>();
        Npcs.namesModel = Names;
        Npcs.stageModel = Stage;
        Npcs.runnerRankModel = Ranks;
        Npcs.rubberBandingModel = Banding;
        Npcs.allHatsModel = Hats;
        Npcs.allSkinsModel = Skins;
        Npcs.allAccessoriesModel = Accessories;
        Npcs.allArenasModel = Arenas;
        Npcs.difficultyModel = Difficulty;
        Npcs.itemsChanceRange = new FloatRange(0.1f, 1f);
        tune?.Invoke(Npcs);
        npcs.SetActive(true);
        // Timers read a time of at most 1 s as unset: like a player on the menu, spend 2 s first.
        Seconds(2);
        GlobalMessagesHub.Instance.Dispatch(Module.Stages.StageStartedMessage.Instance);
    }

    public CoreTestWorld Core { get; }
    public World World => Core.World;
    public StageModel Stage { get; }
    public Runner Template { get; }
    public RubberBandingModel Banding { get; }
    public NpcsController Npcs { get; }
    public RunnerRankModel Ranks { get; } = new();
    public DifficultyModel Difficulty { get; } = new();
    public AllArenasModel Arenas { get; } = new() { onboardingArena = new ArenaModel { maxZDistanceFromPlayer = 30 } };
    public AllHatsModel Hats { get; } = new();
    public AllSkinsModel Skins { get; } = new();
    public AllAccessoriesModel Accessories { get; } = new();
    public NamesModel Names { get; } = new() { autoNamePrefix = "Bot", autoSuffixLength = 3, names = ["Ava", "Bram", "Cleo"] };
    public float Time => World.Time.Time;

    /// <summary>A copy of the template at the position, announced as the spawner does.</summary>
    public Runner Spawn(Vector3 position)
    {
        var runner = ComponentUtils.InstantiatePrefab(Template, null, createActive: true);
        runner.Initialize(position);
        GlobalMessagesHub.Instance.Dispatch(new RunnerSpawnedMessage(runner));
        return runner;
    }

    public Runner Spawn(float z) => Spawn(new Vector3(0, 0, z));

    /// <summary>Spawns nothing more: the forward push and the crown delay start.</summary>
    public void AllSpawned() => GlobalMessagesHub.Instance.Dispatch(AllRunnersSpawnedMessage.Instance);

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Core.Clock.Advance(Step);
            World.RunFrame();
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public SceneObject AddBox(string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, string tag = SceneObject.Untagged) =>
        TestBodies.Box(name, centre, size, layer, trigger, tag);

    /// <summary>A zone of the given kind at the position, its trigger box centred there.</summary>
    public T AddZone<T>(Vector3 position, Vector3 size) where T : FlockingZone, new()
    {
        var box = AddBox(typeof(T).Name, position, size, trigger: true, tag: FlockingZoneKit.Tag);
        return box.AddComponent<T>();
    }

    public void Dispose()
    {
        Core.Dispose();
        CoreStatics.Reset();
        HalvarinEvents.ResetForTests();
    }

    private static Checkpoint AddCheckpoint(float z)
    {
        var checkpoint = new SceneObject("Checkpoint").AddComponent<Checkpoint>();
        checkpoint.Transform.Position = new Vector3(0, 0, z);
        checkpoint.width = 4;
        checkpoint.length = 2;
        return checkpoint;
    }
}
