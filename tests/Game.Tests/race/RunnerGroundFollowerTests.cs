/*
 * Lets a runner leave the track sideways and compares its height with that of an object following
 * it. The follower is wired once in the constructor to the track's runner and ground layer, and
 * moves as the track steps. One test has nothing under the drop, the other a lower floor.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race;

/// <summary>An object carried along with a runner never sinks below the ground the runner left.</summary>
public sealed class RunnerGroundFollowerTests : IDisposable
{
    private readonly RunnerTrack track = new();
    private readonly RunnerGroundFollower follower;

    public RunnerGroundFollowerTests()
    {
        follower = new SceneObject("Shadow").AddComponent<RunnerGroundFollower>();
        follower.runnerToFollow = track.Runner;
        // The field is a bit mask, so the layer's index has to be shifted into place.
        follower.groundLayer = 1 << RunnerTrack.GroundLayer;
    }

    public void Dispose() => track.Dispose();

    [Fact]
    public void On_the_ground_it_follows_the_runner_and_over_a_drop_it_stays_at_ground_height()
    {
        var runner = track.Runner;
        runner.Initialize(new Vector3(4, 0, 20));
        runner.IsRunning = true;
        runner.DesiredDirection = Vector3.UnitX;
        track.Steps(5);
        Assert.Equal(runner.Position, follower.Transform.Position);

        track.Seconds(1.5f);

        Assert.True(runner.Position.Y < -2, "the runner ran off the side and fell");
        Assert.Equal(runner.Position.X, follower.Transform.Position.X, 3);
        // Sideways it keeps up with the falling runner, but its height stays at the ground's 0.
        Assert.Equal(0, follower.Transform.Position.Y, 1);
    }

    [Fact]
    public void Falling_onto_lower_ground_it_goes_down_to_that_ground()
    {
        // Centred at -3.5 and 1 high, the floor has its top at -3, the height both must end at.
        track.AddBox("Lower Ground", new Vector3(9, -3.5f, 20), new Vector3(8, 1, 10), RunnerTrack.GroundLayer);
        var runner = track.Runner;
        runner.Initialize(new Vector3(4, 0, 20));
        runner.IsRunning = true;
        runner.DesiredDirection = Vector3.UnitX;

        track.Seconds(0.6f);
        // Stopping the run in mid-air keeps the runner from crossing the floor, which ends at x =
        // 13, before it has settled.
        runner.IsRunning = false;
        track.Seconds(2f);

        Assert.Equal(-3, runner.Position.Y, 1);
        Assert.Equal(-3, follower.Transform.Position.Y, 1);
    }
}
