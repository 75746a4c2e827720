/*
 * Checks how StageGenerationController turns a list of segment templates and a minimum length into
 * a track. Each test gives a TrackFixture its templates, then calls ChooseSegments for the choice
 * alone or GenenrateStage for the built track, and reads the placed segments and the stage's
 * finish and checkpoints. Tests that expect something to be destroyed, or to survive, run a frame
 * before they look.
 */
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The track builder: the choice of middle segments, their placement end to end, the finish and the checkpoints.</summary>
public sealed class StageGenerationTests
{
    [Fact]
    public void Segments_are_placed_end_to_end_in_the_stage_container_and_the_finish_follows_the_end_segment()
    {
        using var track = new TrackFixture();
        var shortOne = track.Segment("Short", 10);
        var longOne = track.Segment("Long", 30);
        track.Use(100, (shortOne, 1), (longOne, 1));

        track.Generation.GenenrateStage();

        var placed = track.Generation.StageSegments;
        Assert.Same(track.Start, placed[0]);
        Assert.Equal("End", placed[^1].SceneObject.Name);
        // Counting starts at 1 because the start segment has nothing before it to join on to.
        for (var i = 1; i < placed.Count; i++)
        {
            Assert.Equal(placed[i - 1].NextSegmentPosition!.Position, placed[i].Transform.Position);
            Assert.Equal(StageGenerationController.STAGE_CONTAINER_NAME, placed[i].Transform.Parent!.SceneObject.Name);
            Assert.True(placed[i].SceneObject.ActiveInHierarchy);
        }
        var middleLength = placed.Skip(1).SkipLast(1).Sum(s => s.SegmentLength);
        // Drawing stops once 100 is covered, so the last segment can overshoot by no more than the
        // longest template, 30.
        Assert.InRange(middleLength, 100, 100 + 30);
        Assert.Equal(placed[^1].Transform.Position.Z + TrackFixture.FinishOffset, track.Stage.RaceEndZ);
    }

    [Fact]
    public void The_same_segment_never_comes_twice_in_a_row_while_another_can_be_drawn()
    {
        using var track = new TrackFixture();
        track.Use(400, (track.Segment("A", 10), 5), (track.Segment("B", 10), 1));

        var chosen = track.Generation.ChooseSegments();

        // Segments of 10 need 40 draws to cover 400. With two templates and no repeats they must
        // alternate, although A is listed with 5 against B's 1.
        Assert.Equal(40, chosen.Count);
        for (var i = 1; i < chosen.Count; i++) Assert.NotSame(chosen[i - 1], chosen[i]);
    }

    /// <summary>
    /// The count is the length divided by 10 and rounded up: 25 needs three, 30 exactly three and
    /// 0.5 one. Zero or less leaves the end segment directly after the start.
    /// </summary>
    [Theory]
    [InlineData(25f, 3)]
    [InlineData(30f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-10f, 0)]
    public void A_single_template_repeats_until_the_minimum_length_is_covered(float minLength, int expectedSegments)
    {
        using var track = new TrackFixture();
        track.Use(minLength, (track.Segment("Only", 10), 1));

        track.Generation.GenenrateStage();

        Assert.Equal(["Start", .. Enumerable.Repeat("Only", expectedSegments), "End"], track.Names());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_template_without_positive_length_is_rejected_with_its_name_and_the_previous_track_stands(float badLength)
    {
        using var track = new TrackFixture();
        var fine = track.Segment("Fine", 10);
        track.Use(50, (fine, 1));
        track.Generation.GenenrateStage();
        var previous = track.Generation.StageSegments[^1];
        // The good template stays in the list, so one bad entry is enough to refuse the whole
        // build.
        track.Use(50, (fine, 1), (track.Segment("Broken", badLength), 1));

        var error = Assert.Throws<InvalidOperationException>(track.Generation.GenenrateStage);
        // A frame passes before the check, so a removal of the old track that was only queued
        // would show.
        track.Frames(1);

        Assert.Contains("\"Broken\"", error.Message);
        Assert.Contains("positive length", error.Message);
        Assert.False(previous.IsDestroyed);
        Assert.Same(previous, track.Generation.StageSegments[^1]);
    }

    [Fact]
    public void A_positive_minimum_length_over_no_templates_is_an_error()
    {
        using var track = new TrackFixture();
        track.Use(50);

        Assert.Throws<ArgumentException>(track.Generation.ChooseSegments);
    }

    [Fact]
    public void Checkpoints_of_all_segments_come_out_in_ascending_z_whatever_their_hierarchy_order_and_inactive_ones_are_left_out()
    {
        using var track = new TrackFixture();
        // The checkpoints are children in the order 15, 5, 10, so reading them in hierarchy order
        // would give a wrong sequence.
        var reversed = track.Segment("Reversed", 20, checkpointZs: [15, 5, 10]);
        // Switched off before the build; if it were counted, the list would hold six checkpoints,
        // not five.
        var off = new SceneObject("Switched Off", reversed.Transform).AddComponent<Checkpoint>();
        off.SceneObject.SetActive(false);
        track.Use(20, (reversed, 1));

        track.Generation.GenenrateStage();

        // Start 2; the middle segment from 8: 13, 18, 23; the end segment from 28: 29.
        Assert.Equal([2f, 13f, 18f, 23f, 29f], track.Stage.Checkpoints.Select(c => c.Position.Z));
    }

    [Fact]
    public void Building_again_replaces_the_previous_stage_and_its_checkpoints()
    {
        using var track = new TrackFixture();
        track.Use(30, (track.Segment("A", 10, checkpointZs: [5]), 1));
        track.Generation.GenenrateStage();
        // The start segment belongs to the fixture, so the first middle segment is the one that
        // leads to the stage container.
        var first = track.Generation.StageSegments[1].Transform.Parent!.SceneObject;

        track.Generation.GenenrateStage();
        track.Frames(1);

        Assert.True(first.IsDestroyed);
        Assert.Single(track.World.FindAll<SegmentModel>(includeInactive: false), s => s.SceneObject.Name == "End");
        // Three middle segments of 10 cover 30 with one checkpoint each, and the start and end add
        // one apiece: 5. Checkpoints kept from the first build would raise the count.
        Assert.Equal(5, track.Stage.Checkpoints.Count);
    }
}
