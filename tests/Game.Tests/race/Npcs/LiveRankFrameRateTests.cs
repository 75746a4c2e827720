using System.Numerics;
using Kelto.Reporting;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race.Npcs;

/// <summary>
/// The live rank with the player's own runner and controller, at frame rates that run one, two or three physics steps
/// a frame: a rival running level with the player, a little behind or just inside the "ahead" tolerance.
/// </summary>
public sealed class LiveRankFrameRateTests
{
    private const float PlayerZ = 50;
    private const float Speed = 5;

    [Theory]
    [InlineData(60, -0.05f, 1)]
    [InlineData(30, -0.05f, 1)]
    [InlineData(20, -0.05f, 1)]
    [InlineData(60, -0.01f, 2)] // a near-tie goes to the rival
    [InlineData(30, -0.01f, 2)]
    [InlineData(30, 0.05f, 2)]
    public void A_rival_keeping_pace_is_ranked_by_where_it_is_whatever_the_frame_rate(int framesPerSecond, float rivalOffset, int rank)
    {
        using var rig = new RivalRig(tune: npcs => npcs.runnersToUpdatePerFrame = 0);
        var player = Player(rig);
        // As the player's frames before this one left it.
        rig.Stage.PlayerZ = PlayerZ;
        var rival = rig.Spawn(new Vector3(-1.5f, 0, PlayerZ + rivalOffset));
        rival.maxSpeed = player.maxSpeed;
        foreach (var runner in new[] { player, rival })
        {
            runner.Velocity = new Vector3(0, 0, Speed);
            runner.DesiredDirection = Vector3.UnitZ;
            runner.IsRunning = true;
        }

        // A second of frames; the rank stands from the first physics step on.
        var ranks = new List<int>();
        var stepsBefore = rig.World.PhysicsStepCount;
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            rig.Core.Clock.Advance(1.0 / framesPerSecond);
            rig.World.RunFrame();
            if (rig.World.PhysicsStepCount > stepsBefore) ranks.Add(rig.Ranks.PlayerRank);
        }

        Assert.Equal(rivalOffset, rival.Position.Z - player.Position.Z, 3);
        Assert.All(ranks, seen => Assert.Equal(rank, seen));
    }

    /// <summary>The player's runner with its controller, standing beside the rivals' lane; made after the rival field.</summary>
    private static Runner Player(RivalRig rig)
    {
        var template = RunnerTemplate.Create(rig.World, new RunnerLook(), "Player", Color.White, isPlayer: true, rig.Stage, new BIController());
        var runner = ComponentUtils.InstantiatePrefab(template, null, createActive: false);
        var controller = runner.SceneObject.AddComponent<PlayerController>();
        controller.stageModel = rig.Stage;
        controller.runnerRankModel = rig.Ranks;
        controller.runner = runner;
        controller.initialPosition = new Vector3(1.5f, 0, PlayerZ);
        runner.SceneObject.SetActive(true);
        return runner;
    }
}
