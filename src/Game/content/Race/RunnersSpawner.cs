using System.Numerics;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The rivals' spawner in the race scene, with the starting gate, the start fog and its tuning. The spawn area lies on
/// the start segment behind the start line, clear of its walls, so rivals and a dropping guest land on the pad behind
/// the host.
/// </summary>
public static class RunnersSpawner
{
    // Short: a host may run at once, and the track ahead of the start segment is built only after it.
    private const float DelayToStartSpawning = 0.5f;
    private const float MaxSpawningDuration = 3f;
    // From the design notes: an even chance to host, and a guest falls from 6 units up.
    private const float HostChance = 0.5f;
    private const float PlayerJoinFallHeight = 6f;
    // A host sees a small crowd behind and the rest arrive; a guest joins a race that has mostly gathered.
    private static readonly IntRange InitialRunnersIfHosting = new(3, 6);
    private static readonly IntRange InitialRunnersIfJoining = new(6, 10);
    // x within 4 of the middle and z from -7 to -2: a capsule's width clear of the side and back walls and of the start line.
    private static readonly Vector2 SpawnAreaSize = new(8, 5);
    private static readonly Vector2 SpawnAreaPosition = new(0, -4.5f);
    private const float GateZ = StartSegment.RaceStartZ + 0.8f;
    private const float FogHeight = 0.6f;
    private const float FogRadius = 3.5f;

    public static RunnersSpawnController Build(Scene scene, RaceAssets race, StageGenerationController generation, Runner playerRunner)
    {
        var obj = new SceneObject("Runners Spawner", scene);
        var spawner = obj.AddComponent<RunnersSpawnController>();
        spawner.stageGenerationController = generation;
        spawner.stageModel = race.Stage;
        spawner.runnerPrefab = race.RivalRunner;
        spawner.playerRunner = playerRunner;
        spawner.delayToStartSpawning = DelayToStartSpawning;
        spawner.initialRunnersIfHosting = InitialRunnersIfHosting;
        spawner.initialRunnersIfJoining = InitialRunnersIfJoining;
        spawner.spawnAreaSize = SpawnAreaSize;
        spawner.spawnAreaPosition = SpawnAreaPosition;
        spawner.maxSpawningDuration = MaxSpawningDuration;
        spawner.barrierAnimator = StartingGate.Build(generation.startSegment!, GateZ);
        spawner.barrierStateParameter = new(StartingGate.StateParameter);
        spawner.hostChance = HostChance;
        var centre = obj.Transform.Position + new Vector3(SpawnAreaPosition.X, FogHeight, SpawnAreaPosition.Y);
        spawner.fogParticleSystem = StartFog.Build(scene, centre, FogRadius);
        spawner.playerJoinEffect = race.PlayerJoinEffect;
        spawner.playerJoinFallHeight = PlayerJoinFallHeight;
        return spawner;
    }
}
