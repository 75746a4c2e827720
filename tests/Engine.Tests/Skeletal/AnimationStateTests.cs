/*
 * Runs AnimationState on the shared fixture data and checks its clock, queue, callbacks and poses.
 * Tests about callbacks take their state from Recorded, which turns what is raised into lines of
 * text in one list, so comparing that list checks content and order together. Tests about poses
 * use a plain state with a Skeleton: Update moves the time on, and Apply then writes the pose into
 * the bones, so a bone is read after both. The expected numbers rest on a wave of 0.5 s and an
 * idle of 1 s with its tick keyed at 0.5.
 */
using Sprintfield.Testing;
using Sprintfield.Engine.Skeletal;

namespace Sprintfield.Engine.Tests.Skeletal;

public sealed class AnimationStateTests
{
    private readonly SkeletonData data = SkeletonFixture.Data();
    private readonly List<string> heard = new();

    /// <summary>
    /// Subscribes before an animation is set, because Start is raised inside SetAnimation and a
    /// later handler would miss it. Starts and completions are written with their track, as in
    /// "start idle@0", events with their integer and animation, as in "event tick=7 idle".
    /// </summary>
    private AnimationState Recorded()
    {
        var state = new AnimationState(data);
        state.Start += e => heard.Add($"start {e.Animation.Name}@{e.TrackIndex}");
        state.Complete += e => heard.Add($"complete {e.Animation.Name}@{e.TrackIndex}");
        state.Event += (e, fired) => heard.Add($"event {fired.Data.Name}={fired.Int} {e.Animation.Name}");
        return state;
    }

    /// <summary>
    /// Updates in equal steps. The callers' small steps, 0.25 and 0.5, are exact in binary, so
    /// eight steps of 0.25 land on 2.0 with no rounding to shift a completion.
    /// </summary>
    private static void Steps(AnimationState state, float step, int count)
    {
        for (var i = 0; i < count; i++) state.Update(step);
    }

    /// <summary>
    /// Idle lasts 1 s: eight steps of 0.25 reach 2 s and complete twice, and a single step of 2.5
    /// passes 1 and 2 at once. Wave lasts 0.5 s: two steps of 10 run far past its end and still
    /// give one completion.
    /// </summary>
    [Theory]
    // A loop completes at every multiple of its duration, also several within one update.
    [InlineData("idle", true, 0.25f, 8, 2)]
    [InlineData("idle", true, 2.5f, 1, 2)]
    // Without a loop, once, and never again while it holds its last pose.
    [InlineData("wave", false, 0.25f, 8, 1)]
    [InlineData("wave", false, 10f, 2, 1)]
    public void Completions_come_at_each_multiple_of_a_loop_and_once_otherwise(string animation, bool loop, float step, int steps, int expected)
    {
        var state = Recorded();
        state.SetAnimation(0, animation, loop);
        Steps(state, step, steps);
        // The list also holds the start and idle's ticks, so the completions are picked out by
        // their prefix.
        Assert.Equal(expected, heard.Count(h => h.StartsWith("complete", StringComparison.Ordinal)));
    }

    [Fact]
    public void Set_starts_at_once_and_replaces_the_track_and_its_queue()
    {
        var state = Recorded();
        state.SetAnimation(0, "idle", true);
        // No Update has run yet, so the start must have been delivered by SetAnimation itself.
        Assert.Equal(["start idle@0"], heard);
        state.AddAnimation(0, "wave", false, 0);
        var wave = state.SetAnimation(0, "lift", false);
        // Two seconds run well past the end of idle's pass at 1 s, where the queued wave would
        // have started had the queue survived the replacement.
        Steps(state, 0.5f, 4);
        Assert.Same(wave, state.GetCurrent(0));
        Assert.DoesNotContain(heard, h => h.Contains("wave", StringComparison.Ordinal));
    }

    [Fact]
    public void A_queued_animation_starts_after_the_current_pass_with_the_time_left_over()
    {
        var state = Recorded();
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "idle", true, 0);
        state.Update(0.4f);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
        // The clock goes from 0.4 to 0.6 and the wave ends at 0.5, so idle begins with the
        // remaining 0.1 instead of 0. Those sums are not exact in floats, hence the comparison to
        // 5 places.
        state.Update(0.2f);
        var current = state.GetCurrent(0)!;
        Assert.Equal("idle", current.Animation.Name);
        Assert.Equal(0.1f, current.TrackTime, 5);
        Assert.Equal(["start wave@0", "complete wave@0", "start idle@0"], heard);
    }

    [Fact]
    public void Events_are_delivered_after_every_track_has_advanced()
    {
        var state = Recorded();
        state.SetAnimation(0, "wave", false);
        state.SetAnimation(1, "idle", true);
        // Drops the two starts, so that the list below holds what the single update raised.
        heard.Clear();
        var trackTimesSeen = new List<(float, float)>();
        // Reads both clocks from inside a completion. Were track 0's events raised before track 1
        // moved, the pair would be 0.6 and 0. The wave's clock also shows that TrackTime runs on
        // past the 0.5 s duration without a loop.
        state.Complete += _ => trackTimesSeen.Add((state.GetCurrent(0)!.TrackTime, state.GetCurrent(1)!.TrackTime));
        state.Update(0.6f);
        Assert.Equal(["complete wave@0", "event tick=7 idle"], heard);
        Assert.Equal([(0.6f, 0.6f)], trackTimesSeen);
    }

    [Fact]
    public void A_handler_may_set_a_new_animation_and_its_start_comes_in_the_same_delivery()
    {
        var state = Recorded();
        // Runs after the recorder's handler, which was subscribed first, so "complete wave" is
        // written before this call raises the start of idle. That start has to arrive before
        // Update returns.
        state.Complete += e =>
        {
            if (e.Animation.Name == "wave") state.SetAnimation(0, "idle", true);
        };
        state.SetAnimation(0, "wave", false);
        // Ends the wave exactly, with no time left over, so the new idle stands at 0.
        state.Update(0.5f);
        Assert.Equal(["start wave@0", "complete wave@0", "start idle@0"], heard);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, state.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void An_event_keyed_at_the_start_fires_on_the_first_update_even_of_zero_seconds()
    {
        var state = Recorded();
        state.SetAnimation(0, "idle", true);
        state.Update(0.5f);
        // The clock rests exactly on the tick's key at 0.5. An update of no length must not fire
        // that key a second time.
        state.Update(0f);
        state.Update(0.5f);
        state.Update(0.5f);
        // At 0.5 once, then again at 1.5; the loop's end at 1.0 between them.
        Assert.Equal(["start idle@0", "event tick=7 idle", "complete idle@0", "event tick=7 idle"], heard);
    }

    [Fact]
    public void An_unknown_animation_is_an_argument_error_that_leaves_the_track_alone()
    {
        var state = Recorded();
        var idle = state.SetAnimation(0, "idle", true);
        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "dance", true));
        Assert.Contains("dance", error.Message);
        // The same entry must still be current, so a failed lookup may not clear or restart the
        // track.
        Assert.Same(idle, state.GetCurrent(0));
    }

    [Fact]
    public void Replacing_an_animation_returns_what_it_keyed_to_the_setup_pose()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "wave", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        state.SetAnimation(0, "lift", false);
        state.Update(0.25f);
        state.Apply(skeleton);
        // Lift does not key the arm, and the skeleton is the one the wave turned to 90. Without a
        // reset in Apply the arm would stay there; its setup rotation is 0.
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(15f, skeleton.FindBone("body")!.Y, 3);
    }

    [Fact]
    public void Higher_tracks_pose_over_lower_ones_and_a_time_scale_slows_everything()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data) { TimeScale = 0.5f };
        state.SetAnimation(0, "lift", false);
        state.SetAnimation(1, "wave", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        // Half a second at a scale of 0.5 is 0.25 s on both tracks: the wave is halfway to its 90
        // degrees, and the lift has the body at 15, as after 0.25 s unscaled.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(15f, skeleton.FindBone("body")!.Y, 3);
    }
}
