using System.Numerics;
using Kelto;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Content;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race.Obstacles;

/// <summary>Ball spawners on the flat test track: when balls roll, how long, where they go back, and what they knock down.</summary>
[Collection(AllocationCollection.Name)]
public sealed class BallTests : IDisposable
{
    private readonly RunnerTrack track = new(withBareRunner: false);
    private readonly BallObstacle ball;

    public BallTests()
    {
        new GameObjectsPoolsController().OnGameAwake();
        ball = BallTemplate.Create(track.World.World);
    }

    public void Dispose() => track.Dispose();

    [Fact]
    public void After_the_track_is_built_a_ball_rolls_after_the_delay_then_every_interval_each_for_its_lifetime()
    {
        ball.lifetime = 8;
        var spawner = Spawner(new Vector3(0, BallTemplate.Radius, 80));
        var spawnedAt = new List<float>();
        var vanishedAt = new List<float>();
        var rolling = 0;

        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);
        while (track.Time < 10.1f)
        {
            track.Steps(1);
            var now = Balls(spawner).Count(b => b.IsRolling);
            if (now > rolling) spawnedAt.Add(track.Time);
            if (now < rolling) vanishedAt.Add(track.Time);
            rolling = now;
        }

        Assert.Collection(spawnedAt, at => Assert.InRange(at, 2f, 2.05f), at => Assert.InRange(at, 7f, 7.1f));
        Assert.Collection(vanishedAt, at => Assert.InRange(at, 10f, 10.1f));
    }

    [Fact]
    public void A_vanished_ball_goes_back_to_its_pool_so_the_pool_holds_only_the_balls_out_at_once_until_the_track_goes()
    {
        var spawner = Spawner(new Vector3(0, BallTemplate.Radius, 80));
        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);

        track.Seconds(31);

        Assert.Equal(1, spawner.BallsPool!.PoolSize);
        Assert.True(spawner.BallsPool.HasActiveObjects(), "one is out");
        SceneObject.Destroy(spawner.SceneObject);
        track.Steps(2);
        Assert.False(spawner.BallsPool.HasActiveObjects());
        Assert.All(Balls(spawner), b => Assert.False(b.IsRolling));
    }

    // Frames in which the runtime compiled code on this thread are left out: they allocate for that.
    [Fact]
    public void Rolling_vanishing_and_lending_balls_again_allocates_nothing_once_warm()
    {
        Spawner(new Vector3(-2, BallTemplate.Radius, 90));
        Spawner(new Vector3(2, BallTemplate.Radius, 90));
        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);
        track.Seconds(20);

        var allocated = 0L;
        // Alone and with collections held off, as every counting test: another test's load must not land in the count.
        Allocations.WithoutCollections(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                var before = GC.GetAllocatedBytesForCurrentThread();
                track.Steps(1);
                if (System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) == compiled) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        });

        Assert.Equal(0, allocated);
    }

    // A runner standing in the lane (waiting out its respawn at a checkpoint, say) is knocked down too: one the ball
    // met under the threshold would be pushed back down the track by it for the rest of its roll.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_rolling_into_a_runner_knocks_it_down_and_the_runner_gets_up(bool running)
    {
        var runner = track.AddDressedRunner(new Vector3(0, 0, 20));
        runner.IsRunning = running;
        runner.DesiredDirection = Vector3.UnitZ;
        var spawner = Spawner(new Vector3(0, BallTemplate.Radius, 40));
        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);
        var wasDown = false;

        while (track.Time < 5)
        {
            track.Steps(1);
            wasDown |= runner.IsKnockedDown;
        }

        Assert.True(wasDown, "knocked down");
        Assert.False(runner.IsKnockedDown, "back on its feet");
        Assert.NotNull(spawner.BallsPool);
    }

    private BallObstacleSpawner Spawner(Vector3 at)
    {
        var obj = new SceneObject("Ball Spawner");
        obj.SetActive(false);
        obj.Transform.Position = at;
        var spawner = obj.AddComponent<BallObstacleSpawner>();
        spawner.ballObstacle = ball;
        obj.SetActive(true);
        return spawner;
    }

    private static BallObstacle[] Balls(BallObstacleSpawner spawner) =>
        spawner.BallsPool?.SceneObject.GetComponentsInChildren<BallObstacle>(includeInactive: true) ?? [];
}
