using System.Numerics;
using Kelto;
using Kelto.EditorGadgets;
using Kelto.Messages;
using Kelto.Utils;
using Module.Stages;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Rendering;

namespace Product;

/// <summary>
/// Fills each stage's field of rivals. At the stage start the gate moves to <see cref="BarrierStageStarted"/> and the
/// player becomes the host or a guest; after <see cref="delayToStartSpawning"/> the track is built and announced, the
/// fog stops, a burst of rivals appears in the spawn area and the rest follow at random moments within
/// <see cref="maxSpawningDuration"/>, never more than the stage's rival count; a guest drops into the same area.
/// A restart stops whatever is still pending, so no late spawn or drop reaches the next stage, destroys the rivals
/// and closes the gate; the track stays until the next stage replaces it.
/// </summary>
public sealed class RunnersSpawnController : KeltoBehaviour, IMessageHandler
{
    public const int BarrierBeforeStage = 0;
    public const int BarrierStageStarted = 1;
    public const int BarrierSpawning = 2;
    public const int BarrierAllSpawned = 3;

    // Copies come to life out of everyone's way before they are put in the spawn area.
    private static readonly Vector3 FarAway = new(0, -1000, -1000);
    private static readonly FloatRange Headings = new(0, 360);

    [Required] public StageGenerationController? stageGenerationController;
    [Required] public StageModel? stageModel;
    [Required] public Runner? runnerPrefab;
    [Required] public Runner? playerRunner;
    public float delayToStartSpawning;
    public IntRange initialRunnersIfJoining;
    public IntRange initialRunnersIfHosting;
    public Vector2 spawnAreaSize;
    public Vector2 spawnAreaPosition;
    public float maxSpawningDuration = 3f;
    [Required] public Animator? barrierAnimator;
    public AnimatorParameter barrierStateParameter = new("State");
    public float hostChance;
    [Required] public ParticleSystem? fogParticleSystem;
    [Required] public SceneObject? playerJoinEffect;
    public float playerJoinFallHeight;

    private int numberOfRunners;
    private FloatRange spawnXRange;
    private FloatRange spawnZRange;
    private List<Runner> runners = new();
    private bool isPlayerGuest;
    private GameObjectPool? joinEffectPool;
    private SceneObject? joinEffect;

    public IntRange InitialRunners => isPlayerGuest ? initialRunnersIfJoining : initialRunnersIfHosting;
    public bool IsPlayerGuest => isPlayerGuest;
    public int NumberOfRunners => numberOfRunners;
    public IReadOnlyList<Runner> Runners => runners;

    protected override void OnCreate()
    {
        barrierStateParameter.AssertExists(barrierAnimator!);
        GlobalMessagesHub.Instance.Subscribe<StageStartedMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestRestartGameMessage>(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<StageStartedMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<RequestRestartGameMessage>(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(StageStartedMessage)) OnStageStarted();
        else if (message.GetType() == typeof(RequestRestartGameMessage)) OnRestart();
    }

    /// <summary>One more rival in the spawn area, unless the stage's field is already full.</summary>
    public void SpawnRunner()
    {
        if (runners.Count >= numberOfRunners) return;
        var position = new Vector3(RandomUtils.Range(spawnXRange), 0, RandomUtils.Range(spawnZRange));
        var runner = ComponentUtils.InstantiatePrefab(runnerPrefab!, null, createActive: false);
        runner.Transform.Position = FarAway;
        runner.SceneObject.SetActive(true);
        runner.Initialize(position);
        TurnToRandomHeading(runner);
        runners.Add(runner);
        GlobalMessagesHub.Instance.Dispatch(new RunnerSpawnedMessage(runner));
        if (runners.Count < numberOfRunners) return;
        GlobalMessagesHub.Instance.Dispatch(AllRunnersSpawnedMessage.Instance);
        SetBarrier(BarrierAllSpawned);
    }

    /// <summary>The guest's arrival: the player's runner appears above the spawn area and falls onto the track.</summary>
    public void SpawnPlayer()
    {
        ComputeSpawnArea();
        DebugLog.LogError("Spawning player!");
        var position = new Vector3(RandomUtils.Range(spawnXRange), playerJoinFallHeight, RandomUtils.Range(spawnZRange));
        ShowJoinEffect(position);
        // A finger held since the stage start still counts after the drop: no new touch would come to start the runner again.
        var wasRunning = playerRunner!.IsRunning;
        playerRunner.Initialize(position);
        playerRunner.IsRunning = wasRunning;
        TurnToRandomHeading(playerRunner);
    }

    private void OnStageStarted()
    {
        numberOfRunners = stageModel!.NpcCountInStage;
        SetBarrier(BarrierStageStarted);
        isPlayerGuest = RandomUtils.RandBool(1 - hostChance);
        if (isPlayerGuest) CoroutineUtils.DelaySeconds(this, SpawnPlayer, delayToStartSpawning);
        CoroutineUtils.DelaySeconds(this, StartSpawning, delayToStartSpawning);
    }

    private void StartSpawning()
    {
        stageGenerationController!.GenenrateStage();
        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);
        SetBarrier(BarrierSpawning);
        var burst = RandomUtils.Range(InitialRunners);
        ComputeSpawnArea();
        fogParticleSystem?.Stop(withChildren: true);
        if (numberOfRunners == 0)
        {
            GlobalMessagesHub.Instance.Dispatch(AllRunnersSpawnedMessage.Instance);
            SetBarrier(BarrierAllSpawned);
            return;
        }
        for (var i = 0; i < burst; i++) SpawnRunner();
        for (var i = burst; i < numberOfRunners; i++)
            CoroutineUtils.DelaySeconds(this, SpawnRunner, RandomUtils.Range(new FloatRange(0, maxSpawningDuration)));
    }

    private void OnRestart()
    {
        // Every routine of this spawner is a pending stage action: none of them may reach the next stage.
        StopAllRoutines();
        fogParticleSystem?.Play(withChildren: true);
        SetBarrier(BarrierBeforeStage);
        foreach (var runner in runners) SceneObject.Destroy(runner.SceneObject);
        runners = new List<Runner>();
        ReturnJoinEffect();
    }

    private void ComputeSpawnArea()
    {
        var position = Transform.Position;
        var centre = new Vector2(spawnAreaPosition.X + position.X, spawnAreaPosition.Y + position.Z);
        spawnXRange = new FloatRange(centre.X - spawnAreaSize.X / 2, centre.X + spawnAreaSize.X / 2);
        spawnZRange = new FloatRange(centre.Y - spawnAreaSize.Y / 2, centre.Y + spawnAreaSize.Y / 2);
    }

    private void ShowJoinEffect(Vector3 position)
    {
        if (playerJoinEffect is null) return;
        var request = new GetGameObjectPoolMessage(playerJoinEffect, 1, 1);
        GlobalMessagesHub.Instance.Dispatch(request);
        ReturnJoinEffect();
        joinEffectPool = request.Pool;
        joinEffect = joinEffectPool?.BorrowGameObject();
        if (joinEffect is not null) joinEffect.Transform.Position = position;
    }

    // An effect that only goes quiet stays lent, so without this the pool would grow by one every guest stage.
    private void ReturnJoinEffect()
    {
        if (joinEffect is not null && !joinEffect.IsDestroyed) joinEffectPool?.ReturnItem(joinEffect, null);
        joinEffect = null;
        joinEffectPool = null;
    }

    private void SetBarrier(int state) => barrierAnimator!.SetInteger(barrierStateParameter, state);

    private static void TurnToRandomHeading(Runner runner)
    {
        if (runner.runnerGeo is { } geo) geo.LocalEulerAngles = new Vector3(0, RandomUtils.Range(Headings), 0);
    }
}
