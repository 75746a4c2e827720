using Kelto;
using Kelto.Messages;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Once the track is built, releases a ball from its own position after <see cref="delayToSpawn"/> scaled seconds and
/// then every <see cref="spawnInterval"/>, for as long as it exists; it sits in a track segment, so it ends with its
/// track, and then hands every ball of its pool back.
/// </summary>
public sealed class BallObstacleSpawner : Component, IMessageHandler
{
    [Required] public BallObstacle? ballObstacle;
    public float delayToSpawn = 2f;
    public float spawnInterval = 5f;

    private GameObjectPool? ballsPool;
    private float nextSpawnTime = -1;
    // The spawner stays where its segment put it: its position is boxed once, not at every ball.
    private object[]? spawnArguments;

    public GameObjectPool? BallsPool => ballsPool;

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<StageGeneratedMessage>(this);

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<StageGeneratedMessage>(this);
        if (ballsPool is { IsDestroyed: false }) ballsPool.ReturnAll();
    }

    /// <summary>The track is in place: the pool is fetched and the position boxed now, with the track's own work, not at the first ball.</summary>
    public void OnMessage(object message)
    {
        if (message.GetType() != typeof(StageGeneratedMessage)) return;
        nextSpawnTime = World.Time.Time + delayToSpawn;
        FetchPool();
        spawnArguments = [Transform.Position];
    }

    protected override void OnUpdate()
    {
        if (nextSpawnTime >= 0 && World.Time.Time >= nextSpawnTime) SpawnBall();
    }

    public void SpawnBall()
    {
        FetchPool();
        spawnArguments ??= [Transform.Position];
        ballsPool?.Borrow<BallObstacle>(spawnArguments);
        nextSpawnTime = World.Time.Time + spawnInterval;
    }

    // Asked for once and held on to.
    private void FetchPool()
    {
        if (ballsPool is not null) return;
        var request = new GetGameObjectPoolMessage(ballObstacle!.SceneObject, 1, 1);
        GlobalMessagesHub.Instance.Dispatch(request);
        ballsPool = request.Pool;
    }
}
