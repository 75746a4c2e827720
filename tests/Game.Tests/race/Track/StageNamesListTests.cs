/*
 * Checks that enabling the controller rewrites its label: stale text is cleared while no track
 * exists, and enabling again after generation lists the placed segments in order, without the
 * start segment.
 */
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Race.Track;

/// <summary>The debug list of the placed segments.</summary>
public sealed class StageNamesListTests
{
    [Fact]
    public void Each_enable_shows_the_stage_containers_children_and_nothing_before_a_track_exists()
    {
        using var track = new TrackFixture();
        track.Use(20, (track.Segment("Flat", 10), 1));
        var obj = SceneObject.CreateUI("Names");
        var label = obj.AddComponent<Label>();
        label.Text = "stale";
        obj.AddComponent<StageGONamesController>();
        track.Frames(1);
        Assert.Equal("", label.Text);

        track.Generation.GenenrateStage();
        obj.SetActive(false);
        obj.SetActive(true);

        // Two Flats of length 10 fill the minimum of 20.
        Assert.Equal("Flat\nFlat\nEnd", label.Text);
    }
}
