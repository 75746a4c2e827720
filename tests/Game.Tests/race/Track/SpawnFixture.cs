/*
 * Sets up a small world in which the spawner can be tested without the rest of the game. The
 * constructor builds the track, the runners and the spawner's parts, wakes the spawner only when
 * it is fully wired, then subscribes the recorder and puts the player on the start line. Tests
 * then drive it by dispatching messages through the global hub and stepping frames, and read
 * results from the recorded messages, the gate's animator and the world. Disposing it disposes the
 * track fixture beneath.
 */
using System.Numerics;
using Kelto;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>
/// A <see cref="TrackFixture"/> world with a spawner at the origin over a ground pad (x and z from -10 to 10, top at
/// y = 0): bare rival runners, a player runner driven every physics step and standing at the start line, the starting
/// gate's animator and a fog. Spawn area x in [-4, 4], z in [-7, -2]. Records every spawning message in order.
/// </summary>
internal sealed class SpawnFixture : IDisposable
{
    public const float Delay = 0.5f;
    public const float Window = 3f;
    public const float FallHeight = 6f;
    public static readonly Vector3 StartLine = Vector3.Zero;
    private const int GroundLayer = 8;

    private readonly TrackFixture track;

    /// <summary>
    /// The track fixture has to come first, because World and Stage read through it and the bodies
    /// made below need both.
    /// </summary>
    public SpawnFixture(int rivals, IntRange hostingBurst, IntRange joiningBurst, float hostChance, int seed = 1)
    {
        track = new TrackFixture(seed);
        track.Stage.allArenasModel!.onboardingArena.npcCountPerArena = rivals;
        // A minimum of 20 over a single segment of 10 gives a short track of two middle segments.
        track.Use(20, (track.Segment("Flat", 10), 1));
        Ground();
        // The template lives in the Templates scene, apart from the active one, and must not be
        // counted among the live rivals.
        var rival = Body("Rival", World.Scenes.Templates, SceneObject.Untagged);
        Player = Body("Player", World.Scenes.ActiveScene, Runner.PlayerTag);
        Player.SceneObject.AddComponent<StepDriver>();

        var obj = new SceneObject("Spawner");
        // The object stays inactive while its fields are filled, so the controller does not wake
        // with its references still unset.
        obj.SetActive(false);
        Spawner = obj.AddComponent<RunnersSpawnController>();
        Spawner.stageGenerationController = track.Generation;
        Spawner.stageModel = track.Stage;
        Spawner.runnerPrefab = rival;
        Spawner.playerRunner = Player;
        Spawner.delayToStartSpawning = Delay;
        Spawner.maxSpawningDuration = Window;
        Spawner.initialRunnersIfHosting = hostingBurst;
        Spawner.initialRunnersIfJoining = joiningBurst;
        Spawner.hostChance = hostChance;
        Spawner.spawnAreaSize = new Vector2(8, 5);
        Spawner.spawnAreaPosition = new Vector2(0, -4.5f);
        Spawner.playerJoinFallHeight = FallHeight;
        Gate = new SceneObject("Gate").AddComponent<Animator>();
        Gate.Controller = StartingGate.CreateController();
        Spawner.barrierAnimator = Gate;
        Spawner.barrierStateParameter = new(StartingGate.StateParameter);
        Fog = new SceneObject("Fog").AddComponent<ParticleSystem>();
        Spawner.fogParticleSystem = Fog;
        obj.SetActive(true);

        // All three types go to one recorder, so Messages keeps their order across types. That is
        // what lets a test check that the track comes first and the full field last.
        foreach (var type in new[] { typeof(StageGeneratedMessage), typeof(RunnerSpawnedMessage), typeof(AllRunnersSpawnedMessage) })
            GlobalMessagesHub.Instance.Subscribe(type, recorder);
        Frames(1);
        Player.Initialize(StartLine);
    }

    public World World => track.World;
    public StageModel Stage => track.Stage;
    public RunnersSpawnController Spawner { get; }
    public Runner Player { get; }
    public Animator Gate { get; }
    public ParticleSystem Fog { get; }
    public int BarrierState => Gate.GetInteger(StartingGate.StateParameter);
    public List<object> Messages => recorder.Messages;
    public int Spawned => Messages.Count(m => m is RunnerSpawnedMessage);
    /// <summary>
    /// This message is a shared instance, so it is counted by reference, while spawned runners each
    /// bring a message of their own and are counted by type.
    /// </summary>
    public int AllSpawned => Messages.Count(m => ReferenceEquals(m, AllRunnersSpawnedMessage.Instance));
    public List<Runner> LiveRivals => [.. World.FindAll<Runner>(includeInactive: false).Where(r => !r.IsPlayer && !r.IsDestroyed)];
    public List<(LogType Type, string Text)> Lines => track.Lines;
    private readonly Recorder recorder = new();

    public void StartStage() => GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());

    public void Restart()
    {
        // The message resets the spawner, and the player is then put back on the line by hand. A
        // guest would otherwise stay where it dropped.
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
        Player.Initialize(StartLine);
    }

    /// <summary>Frames until the track is announced: the frame the spawning starts in.</summary>
    public void UntilSpawningStarts()
    {
        // Stops at the frame of the announcement, so a test sees the burst before the trickle adds
        // to it. The limit of 120 frames turns a missing announcement into a failed assertion, not
        // an endless loop.
        for (var i = 0; i < 120 && !Messages.OfType<StageGeneratedMessage>().Any(); i++) Frames(1);
        Assert.Contains(Messages, m => m is StageGeneratedMessage);
    }

    /// <summary>
    /// Time is counted in frames of 1/60 second and rounded up, so 0.5 is 30 frames and a part of a
    /// frame counts as a whole one.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60));

    public void Frames(int count) => track.Frames(count);

    public void Dispose() => track.Dispose();

    private void Ground()
    {
        var ground = new SceneObject("Ground") { Layer = GroundLayer };
        // A box 1 high centred at -0.5 has its top at y = 0, so a runner standing on it has a
        // height near 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
    }

    /// <summary>
    /// Rivals and player share this build and the ground layer; they differ in scene and tag, and
    /// the player alone gets a StepDriver.
    /// </summary>
    private Runner Body(string name, Scene scene, string tag)
    {
        var runner = TestBodies.Runner(new SceneObject(name, scene) { Tag = tag }, Stage, GroundLayer);
        runner.runnerGeo = new SceneObject("Geo", runner.Transform).Transform;
        return runner;
    }

    private sealed class Recorder : IMessageHandler
    {
        public List<object> Messages { get; } = [];
        public void OnMessage(object message) => Messages.Add(message);
    }

    /// <summary>Stands in for the player's controller: one runner step per physics step.</summary>
    private sealed class StepDriver : Component
    {
        protected override void OnFixedStep() => GetComponent<Runner>()!.DoFixedUpdate();
    }
}
