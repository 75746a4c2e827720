using Kelto;
using Product;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race.Obstacles;

/// <summary>The race's obstacles as the game builds them: their tuning, and whole stages of them played by the autoplay.</summary>
public sealed class ObstacleRaceTests
{
    private const float Gravity = 9.81f;

    // Running into a wall, a rival or the next segment's ground, dropping in as a guest or coming down from a launch
    // pad must never knock a runner down: all of them stay under the threshold.
    [Fact]
    public void The_knock_down_threshold_stays_above_the_fastest_run_a_guests_drop_and_a_launched_landing()
    {
        using var game = new RaceGame();
        var rival = game.World.FindFirst<NpcsController>()!;
        var banding = rival.rubberBandingModel!;
        var fastestBanding = new[] { banding.easiest, banding.normal, banding.hardest }
            .Max(settings => Math.Max(settings.maxSpeedMultiplierRange.min, settings.maxSpeedMultiplierRange.max));
        var rivalRunner = game.Flow.npcRunnerPrefab!;
        var player = game.Runner;
        var fastestRun = Math.Max(rivalRunner.maxSpeed * fastestBanding, player.maxSpeed) * ObstacleKit.BoostMultiplier;
        var airCap = Math.Max(rivalRunner.maxSpeed, player.maxSpeed);
        var drop = MathF.Sqrt(2 * Gravity * game.World.FindFirst<RunnersSpawnController>()!.playerJoinFallHeight);
        var launches = new[] { GapSegment.LaunchVector.Y, TimedLauncherSegment.LaunchVector.Y };
        var hardestLanding = Math.Max(drop, launches.Max());

        foreach (var threshold in new[] { rivalRunner.ragdollController!.impactThreshold, player.ragdollController!.impactThreshold })
        {
            Assert.True(threshold > fastestRun, $"{threshold} is above the fastest run, {fastestRun}");
            Assert.True(threshold > MathF.Sqrt(hardestLanding * hardestLanding + airCap * airCap), "and above the hardest landing");
            Assert.True(threshold < -BallTemplate.LaunchVelocity.Z, "while a ball meets a runner standing in its way hard enough");
        }
    }

    public static TheoryData<string> HazardSegments => ["Gap Segment", "Booster Segment", "Timed Launcher Segment", "Sweeper Segment", "Ball Segment"];

    [Theory]
    [MemberData(nameof(HazardSegments))]
    public void The_autoplay_finishes_a_stage_made_of_one_kind_of_obstacle(string segment)
    {
        using var game = new RaceGame(autoplay: true);
        GameState.Instance!.CurrentStage = 5;
        game.UseOnlySegment(segment);

        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 150), "the autoplay crosses the finish");
        Assert.DoesNotContain(game.Lines, line => line.Type is Sprintfield.Engine.Platform.LogType.Exception or Sprintfield.Engine.Platform.LogType.Error && !line.Text.Contains("Spawning player", StringComparison.Ordinal));
    }
}
