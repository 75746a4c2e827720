/*
 * Pins down the order of the phases inside one frame and how physics steps and the clocks follow
 * the time scale. The order test lets an input source, a drawer, components, a trigger and a
 * routine write into one journal, then compares it with the expected sequence. The other two tests
 * run a known number of frames of 1/60 s and read step counts or times.
 */
using System.Collections;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_input_physics_update_routines_late_draw_end_of_frame_then_destroys()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var w = t.World;
        w.InputSource = new Probe(journal);
        w.Drawer = new Probe(journal);
        var obj = new SceneObject("o");
        obj.AddComponent(new Recorder { Journal = journal, Label = "c" });
        var host = obj.AddComponent<Host>();
        // The first frame is too short for a 0.02 s physics step, but the second reaches 2/60 s
        // and has exactly one. It also gets c's start out of the way.
        t.Frames(1);
        host.StartRoutine(Waits(journal));
        // The physics step shows itself by the trigger event of a body made to overlap a trigger for the next step.
        var zone = new SceneObject("zone");
        zone.AddComponent(new SphereCollider { IsTrigger = true });
        zone.AddComponent(new TriggerProbe { Journal = journal });
        var ball = new SceneObject("ball");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>().UseGravity = false;
        var doomed = new SceneObject("doomed");
        doomed.AddComponent(new Recorder { Journal = journal, Label = "d" });
        // Drops the first frame and the create and enable notes of doomed, leaving only the frame
        // under test.
        journal.Clear();

        // Destruction is put off to the end of the frame, so doomed still starts and runs. Its
        // step and update notes are filtered out below.
        SceneObject.Destroy(doomed);
        t.Frames(1);

        Assert.Equal(
        [
            "input",
            "d.start", "c.fixed", "physics", "routine.fixed",
            "c.update",
            "routine.frame",
            "c.late",
            "draw",
            "routine.end",
            "d.disable", "d.destroyed",
        ], journal.Where(j => !j.StartsWith("d.fixed") && !j.StartsWith("d.update") && !j.StartsWith("d.late")));
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_in_fixed_steps_and_stop_at_time_scale_zero()
    {
        using var t = new TestWorld();
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        t.Frames(60);
        Assert.Equal(50, counter.Steps); // 1 s of 0.02 s steps

        t.World.Time.TimeScale = 0;
        t.Frames(60);
        Assert.Equal(50, counter.Steps);

        t.World.Time.TimeScale = 1;
        // One second would need 50 steps without the cap.
        t.Frames(1, delta: 1.0); // a long stall counts as a capped delta and a capped number of steps
        Assert.Equal(50 + World.MaxPhysicsStepsPerFrame, counter.Steps);
    }

    [Fact]
    public void Scaled_time_freezes_at_scale_zero_while_real_time_runs()
    {
        using var t = new TestWorld();
        t.Frames(30);
        var scaled = t.World.Time.Time;
        t.World.Time.TimeScale = 0;
        // Thirty more frames bring real time to 60/60 = 1 s while scaled time stays at the value
        // saved above.
        t.Frames(30);
        Assert.Equal(scaled, t.World.Time.Time);
        Assert.Equal(1f, t.World.Time.RealTimeSinceStartup, 3);
        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.True(t.World.Time.UnscaledDeltaTime > 0);
    }

    /// <summary>
    /// Passes through three waits in one frame: each note shows the phase in which its wait ends.
    /// The plain null wait, reached during the physics step, ends after the updates of that same
    /// frame.
    /// </summary>
    private static IEnumerator Waits(List<string> journal)
    {
        yield return WaitForFixedStep.Instance;
        journal.Add("routine.fixed");
        yield return null;
        journal.Add("routine.frame");
        yield return WaitForEndOfFrame.Instance;
        journal.Add("routine.end");
    }

    private sealed class Host : Component;

    private sealed class StepCounter : Component
    {
        public int Steps;
        protected override void OnFixedStep() => Steps++;
    }

    /// <summary>
    /// Serves as input source and drawer through two instances that share the journal.
    /// </summary>
    private sealed class Probe(List<string> journal) : IInputSource, IFrameDrawer
    {
        public void Poll(InputState input, GameTime time) => journal.Add("input");
        public void Draw(World world) => journal.Add("draw");
    }

    private sealed class TriggerProbe : Component, ITriggerHandler
    {
        public List<string> Journal = new();
        public void OnTriggerEnter(Collider other) => Journal.Add("physics");
    }
}
