/*
 * Puts a runner on a small track, gives it a position, direction and speed, and checks where
 * contact leaves it. The obstacle tests add a wall and let physics run for seconds. The finish
 * tests first send the runner through a finish trigger, then push it back and check that it is
 * held at the end of the race, z = 40.
 */
using System.Numerics;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race;

/// <summary>What the runner does at obstacles and at the finish line, with real physics steps.</summary>
public sealed class RunnerContactTests : IDisposable
{
    private const string ObstacleTag = "Obstacle";
    private readonly RunnerTrack track = new(raceEndZ: 40);

    public void Dispose() => track.Dispose();

    /// <summary>
    /// The tag makes the difference: along an obstacle the runner keeps a sideways speed of 3.5 to
    /// 5, along an untagged wall at most 1.
    /// </summary>
    [Theory]
    [InlineData(ObstacleTag, 3.5f, 5f)]
    [InlineData(SceneObject.Untagged, 0f, 1f)]
    public void A_runner_running_into_an_obstacle_at_an_angle_slides_along_it_at_speed(string wallTag, float minSpeedAlong, float maxSpeedAlong)
    {
        track.AddBox("Wall", new Vector3(0, 1, 12), new Vector3(40, 2, 1), tag: wallTag);
        var runner = track.Runner;
        runner.Initialize(new Vector3(-4, 0, 8));
        runner.IsRunning = true;
        runner.DesiredDirection = new Vector3(1, 0, 1);

        track.Seconds(3);

        // The wall is 1 deep around z = 12, so its near face lies at 11.5; the limit leaves 0.1
        // for contact.
        Assert.True(runner.Position.Z < 11.6f, "the wall holds the runner back");
        Assert.InRange(runner.Velocity.X, minSpeedAlong, maxSpeedAlong);
    }

    [Fact]
    public void A_runner_thrown_back_against_an_obstacle_turns_forward_again()
    {
        // Steering away from the wall while moving backwards presses the runner against it.
        track.AddBox("Wall", new Vector3(1.5f, 1, 10), new Vector3(1, 2, 60), tag: ObstacleTag);
        var runner = track.Runner;
        runner.Initialize(new Vector3(0.5f, 0, 10));
        runner.IsRunning = true;
        runner.DesiredDirection = new Vector3(-0.2f, 0, 1);
        // The sideways 2 carries the runner to the wall face at x = 1, and the -4 is the backward
        // speed it must not be stuck with.
        runner.Velocity = new Vector3(2, 0, -4);

        track.Seconds(4);

        Assert.True(runner.Velocity.Z > 4, "running forward again, not held at the backward speed it was thrown at: " + runner.Velocity);
    }

    /// <summary>
    /// Behind the line at 38, a speed of -5 comes out as 4.9, turned forward and 0.1 smaller. Past
    /// it at 42, the same speed stays backward at -4.9. On the line itself, -0.3 ends at rest.
    /// </summary>
    [Theory]
    [InlineData(38f, -5f, 4.9f)]
    [InlineData(40f, -0.3f, 0f)]
    [InlineData(39f, 2f, 1.9f)]
    [InlineData(42f, -5f, -4.9f)]
    public void A_finished_runner_behind_the_finish_is_put_back_on_it_moving_forward(float z, float zSpeed, float expectedZSpeed)
    {
        var runner = Finish();
        runner.IsRunning = false;
        runner.Position = new Vector3(0, 0, z);
        runner.Velocity = new Vector3(0, 0, zSpeed);

        // Called directly and without a physics step, so the position read next is the one this
        // call set.
        runner.DoFixedUpdate();

        Assert.Equal(Math.Max(z, 40), runner.Position.Z, 4);
        Assert.Equal(expectedZSpeed, runner.Velocity.Z, 3);
    }

    [Fact]
    public void A_finished_runner_pushed_back_every_step_never_falls_more_than_a_step_behind()
    {
        var runner = Finish();
        runner.IsRunning = false;
        for (var step = 0; step < 100; step++)
        {
            runner.Velocity = runner.Velocity with { Z = -5 };
            track.Steps(1);
            // A step at speed 5 may carry the runner back before the next update corrects it, so
            // one step's distance is allowed; a drift that added up over the 100 steps would fail.
            Assert.True(runner.Position.Z >= 40 - 5 * RunnerTrack.Step, $"step {step}: z {runner.Position.Z}");
        }
    }

    // Runs the runner through the finish trigger at z = 40.
    private Product.Runner Finish()
    {
        var runner = track.Runner;
        runner.Initialize(new Vector3(0, 0, 36));
        runner.IsRunning = true;
        runner.DesiredDirection = Vector3.UnitZ;
        // A depth of 1 centred on 40.5 puts the trigger's near face at 40, level with the track's
        // race end.
        track.AddBox("Finish", new Vector3(0, 1, 40.5f), new Vector3(10, 2, 1), trigger: true, tag: runner.finishLineTag);
        track.Seconds(2);
        Assert.True(runner.DidFinishRace);
        return runner;
    }
}
