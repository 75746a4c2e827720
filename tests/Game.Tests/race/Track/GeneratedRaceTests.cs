/*
 * Runs the whole game on autoplay through three stage starts and checks the track each one builds.
 * A recorder subscribed to the global hub before the first start collects both message types in
 * one list, and the counts in it are compared with the number of stages started so far.
 */
using Kelto;
using Module.Stages;
using Product;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The whole game on generated tracks: built and announced at every stage start.</summary>
public sealed class GeneratedRaceTests
{
    private sealed class Recorder : IMessageHandler
    {
        public List<object> Messages { get; } = [];
        public void OnMessage(object message) => Messages.Add(message);
    }

    [Fact]
    public void Every_stage_start_builds_a_new_track_and_announces_it_once()
    {
        using var game = new RaceGame(autoplay: true);
        var recorder = new Recorder();
        GlobalMessagesHub.Instance.Subscribe<StageStartedMessage>(recorder);
        GlobalMessagesHub.Instance.Subscribe<StageGeneratedMessage>(recorder);
        var stage = game.Runner.stageModel!;
        var finishes = new List<float>();

        for (var started = 1; started <= 3; started++)
        {
            // Waiting for an exact count ties each build to its own start, and a second
            // announcement in the same frame would make the wait time out.
            Assert.True(game.RunUntil(() => game.StagesStarted == started, 60 * 60), $"stage {started} starts");
            // The spawner builds the track a short delay after the start.
            Assert.True(game.RunUntil(() => recorder.Messages.Count(m => ReferenceEquals(m, StageGeneratedMessage.Instance)) == started, 60), $"stage {started} is built");
            finishes.Add(stage.RaceEndZ);
            Assert.Single(game.World.FindAll<StageGenerationController>(includeInactive: false)[0].StageSegments, s => s.SceneObject.Name == "End Segment");
            Assert.NotEmpty(stage.Checkpoints);
        }
        // Two more frames give a late duplicate message the chance to arrive, and the replaced
        // track time to go, before the totals are taken.
        game.Frames(2);

        Assert.Equal(3, recorder.Messages.Count(m => m is StageStartedMessage));
        Assert.Equal(3, recorder.Messages.Count(m => ReferenceEquals(m, StageGeneratedMessage.Instance)));
        Assert.Single(game.World.FindAll<SegmentModel>(includeInactive: false), s => s.SceneObject.Name == "End Segment");
        Assert.All(finishes, z => Assert.True(z > 60, "a track as long as its stage asks"));
    }
}
