/*
 * Checks how routines started on a component run, wait, nest, stop and fail. Setup gives a fresh
 * world and an active host, and Mark writes one journal entry before its wait and one after, so
 * the journal shows whether the wait has ended. StartRoutine runs a routine up to its first wait,
 * and Frames then moves it on at 1/60 s a frame. Ownership of the world passes to the test, which
 * disposes it.
 */
using System.Collections;
using Sprintfield.Engine;

namespace Sprintfield.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Returns the world undisposed, so each caller puts it in a using variable of its own.
    /// </summary>
    private static (TestWorld t, Host host) Setup()
    {
        var t = new TestWorld();
        return (t, new SceneObject("host").AddComponent<Host>());
    }

    /// <summary>
    /// Passing null as the wait means waiting for the next frame.
    /// </summary>
    private static IEnumerator Mark(List<string> journal, object? wait, string label = "done")
    {
        journal.Add("first");
        yield return wait;
        journal.Add(label);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_frame_wait_resumes_next_frame()
    {
        var (t, host) = Setup();
        using var _ = t;
        var journal = new List<string>();
        var routine = host.StartRoutine(Mark(journal, null));
        Assert.Equal(["first"], journal);
        Assert.True(routine.IsRunning);
        t.Frames(1);
        Assert.Equal(["first", "done"], journal);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_during_the_frame_does_not_resume_in_that_same_frame()
    {
        var (t, host) = Setup();
        using var _ = t;
        var journal = new List<string>();
        var starter = host.SceneObject.AddComponent<StartsInUpdate>();
        starter.Journal = journal;
        // Updates run before waiting routines resume, so the new routine could be picked up within
        // this frame; it must wait for the next one.
        t.Frames(1);
        Assert.Equal(["first"], journal);
        t.Frames(1);
        Assert.Equal(["first", "done"], journal);
    }

    /// <summary>
    /// At 1/60 s a frame, 29 frames are about 0.483 s and fall short of the 0.5 s wait, while 30
    /// reach it.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, true)]   // 0.5 scaled s pass in 30 frames
    [InlineData(1f, 29, false)]
    [InlineData(0f, 600, false)] // frozen scaled time never ends the wait
    public void Scaled_second_waits_follow_the_time_scale(float scale, int frames, bool expectDone)
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Time.TimeScale = scale;
        var journal = new List<string>();
        host.StartRoutine(Mark(journal, new WaitForSeconds(0.5f)));
        t.Frames(frames);
        Assert.Equal(expectDone, journal.Contains("done"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Real_second_waits_ignore_the_time_scale(float scale)
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Time.TimeScale = scale;
        var journal = new List<string>();
        host.StartRoutine(Mark(journal, new WaitForRealSeconds(0.5f)));
        // Stops at 29 frames, about 0.483 s, and looks again at 31, about 0.517 s, which leaves
        // the exact boundary frame untested.
        t.Frames(29);
        Assert.DoesNotContain("done", journal);
        t.Frames(2);
        Assert.Contains("done", journal);
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_when_that_one_ends()
    {
        var (t, host) = Setup();
        using var _ = t;
        var journal = new List<string>();
        host.StartRoutine(Outer(journal));
        Assert.Equal(["outer", "inner"], journal);
        // The start call already ran both routines to their first waits. The first frame ends the
        // inner one's first wait, the second ends its second, and the outer one resumes within
        // that same frame.
        t.Frames(2);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], journal);

        static IEnumerator Outer(List<string> journal)
        {
            journal.Add("outer");
            // Yielding the enumerator itself starts it as a nested routine.
            yield return Inner(journal);
            journal.Add("outer done");
        }

        static IEnumerator Inner(List<string> journal)
        {
            journal.Add("inner");
            yield return null;
            yield return null;
            journal.Add("inner done");
        }
    }

    [Fact]
    public void Stopping_by_handle_runs_nothing_that_was_pending()
    {
        var (t, host) = Setup();
        using var _ = t;
        var journal = new List<string>();
        var routine = host.StartRoutine(Mark(journal, null));
        // The handle stops the routine while its wait is pending, so the three frames must not add
        // "done".
        routine.Stop();
        t.Frames(3);
        Assert.Equal(["first"], journal);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void Deactivating_or_destroying_the_host_ends_its_routines_for_good(string how)
    {
        var (t, host) = Setup();
        using var _ = t;
        var parent = new SceneObject("parent");
        // Puts the host under a parent so that it can also become inactive through an ancestor,
        // with its own flag still set.
        host.Transform.SetParent(parent.Transform);
        var journal = new List<string>();
        var routine = host.StartRoutine(Mark(journal, new WaitForSeconds(0.1f)));
        switch (how)
        {
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": SceneObject.Destroy(host.SceneObject); break;
        }
        // The wait of 0.1 s is 6 frames long, so 30 frames would have ended it had the routine
        // lived on.
        t.Frames(30);
        // Switching things on again must not revive the routine. In the destroy case the host is
        // already destroyed, and this call has to be harmless.
        host.SceneObject.SetActive(true);
        parent.SetActive(true);
        t.Frames(30);
        Assert.Equal(["first"], journal);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, t.World.Routines.RunningCount);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var (t, host) = Setup();
        using var _ = t;
        var routine = host.StartRoutine(Throws());
        t.Frames(2);
        Assert.False(routine.IsRunning);
        Assert.Contains("broken routine", t.Output.ToString());

        static IEnumerator Throws()
        {
            // Waiting first moves the exception out of the start call and into a frame, where the
            // loop has to catch and log it.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_host_logs_an_error_and_runs_nothing()
    {
        var (t, host) = Setup();
        using var _ = t;
        host.SceneObject.SetActive(false);
        var journal = new List<string>();
        // The refused start still returns a handle, one that is not running, and even the first
        // step is skipped.
        var routine = host.StartRoutine(Mark(journal, null));
        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Contains("could not be started", t.Output.ToString());
    }

    private sealed class StartsInUpdate : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// Keeps the second frame from starting another routine, which would add a second "first"
        /// to the journal.
        /// </summary>
        private bool started;

        protected override void OnUpdate()
        {
            if (started) return;
            started = true;
            StartRoutine(Mark(Journal, null));
        }
    }
}
