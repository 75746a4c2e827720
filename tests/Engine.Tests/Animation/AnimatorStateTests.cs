/*
 * Checks how an animator moves between states and what it reports about them: Play, exit times,
 * blends, any-state transitions and layers. Each test builds a controller, adds transitions to its
 * states and hands it to an AnimatorRig, then steps time by hand and reads the state info.
 * Normalised time counts passes of the clip and keeps growing over loops, so 1.5 is the middle of
 * the second pass. Many expected values rest on the step that fires a transition adding no time to
 * the new state.
 */
using Sprintfield.Engine.Animation;

namespace Sprintfield.Engine.Tests.Animation;

public class AnimatorStateTests
{
    [Fact]
    public void TheCurrentStateTellsItsHashesTimeAndLength()
    {
        var run = new AnimationClip("Run", 0.8f, loop: true);
        using var rig = new AnimatorRig(AnimatorRig.Controller(new AnimationClip("Idle", 2, loop: true), run));

        // The full path is the layer name, a dot and the state name. The short name has a
        // different hash, and the state info reports both.
        rig.Animator.Play(Animator.StringToHash("Base.Run"), 0, 0.25f);
        rig.Advance(1f);

        var info = rig.Animator.GetCurrentStateInfo(0);
        Assert.Equal(Animator.StringToHash("Base.Run"), info.FullPathHash);
        Assert.Equal(Animator.StringToHash("Run"), info.ShortNameHash);
        Assert.Equal(1.5f, info.NormalizedTime, 1e-5f); // 0.2 s + 1 s of a 0.8 s loop
        Assert.Equal((0.8f, true), (info.Length, info.Loop));
        Assert.Equal([("Idle", 2f), ("Run", 0.8f)], rig.Animator.Controller!.AnimationClips.Select(c => (c.Name, c.Length)));
    }

    [Fact]
    public void PlayingTheStateAlreadyPlayingWithoutATimeLeavesItRunning()
    {
        using var rig = new AnimatorRig(AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true), new AnimationClip("Run", 1, loop: true)));
        rig.Advance(0.4f);

        // Naming the current state without a time has no effect, so code may repeat the call
        // without restarting the clip. Another state starts at 0 at once, before any step.
        rig.Animator.Play("Idle");
        Assert.Equal(0.4f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);

        rig.Animator.Play("Run");
        Assert.Equal(0f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void AnUnknownStateIsReportedAndChangesNothing()
    {
        using var rig = new AnimatorRig(AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true)));

        // An unknown state is logged and not thrown, and the time passed along must not be applied
        // to the state that is playing.
        rig.Animator.Play("Sprint", 0, 0.5f);

        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Base.Idle"));
        Assert.Contains($"no state with hash {Animator.StringToHash("Sprint")} in layer 0", rig.Test.Output.ToString());
    }

    [Fact]
    public void AStateThatDoesNotLoopLeavesAtItsExitTime()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Hit", 0.5f, loop: false), new AnimationClip("Run", 1, loop: true));
        var states = controller.Layers[0].States;
        states[0].AddTransition(states[1]).WithExitTime(1);
        using var rig = new AnimatorRig(controller);

        // 0.45 s of a 0.5 s clip is 0.9, short of the exit time 1. The next step reaches 0.55 s,
        // or 1.1, and the transition needs no further condition.
        rig.Advance(0.45f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Hit"));

        rig.Advance(0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Run"));
    }

    [Fact]
    public void AnExitTimeBelowOneOnALoopWaitsForThePassToCrossIt()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Wave", 1, loop: true), new AnimationClip("Rest", 1, loop: true));
        controller.AddParameter("Done", AnimatorParameterType.Bool);
        var states = controller.Layers[0].States;
        states[0].AddTransition(states[1]).WithExitTime(0.75f).When(AnimatorCondition.If("Done"));
        using var rig = new AnimatorRig(controller);

        // The first pass crosses 0.75 while Done is still false, so that chance is lost. Setting
        // Done at 0.8 does not fire late: the next crossing is at 1.75, and the last step goes
        // from 1.4 to 1.8.
        rig.Advance(0.8f);
        rig.Animator.SetBool("Done", true);
        rig.Advance(0.1f, 0.5f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Wave")); // at 1.4: 1.75 not reached

        rig.Advance(0.4f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Rest"));
    }

    [Fact]
    public void ATransitionBlendsForItsDurationThenArrives()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true), new AnimationClip("Run", 1, loop: true));
        controller.AddParameter("Moving", AnimatorParameterType.Bool);
        var states = controller.Layers[0].States;
        states[0].AddTransition(states[1], duration: 0.2f).When(AnimatorCondition.If("Moving")).StartingAt(0.5f);
        using var rig = new AnimatorRig(controller);

        rig.Animator.SetBool("Moving", true);
        // This step fires the transition and leaves the next state exactly at its starting offset
        // of 0.5.
        rig.Advance(0.1f);
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.Equal(0.5f, rig.Animator.GetNextStateInfo(0).NormalizedTime);

        rig.Advance(0.1f);
        Assert.True(rig.Animator.IsInTransition(0));
        // The two later steps fill the 0.2 s blend. The new state plays during it, so it arrives
        // at 0.5 + 0.2 = 0.7 and not back at its offset.
        rig.Advance(0.1f);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Run"));
        Assert.Equal(0.7f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);
    }

    [Fact]
    public void AnAnyStateTransitionDoesNotRestartTheStateItLeadsTo()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Run", 1, loop: true), new AnimationClip("Fall", 1, loop: true));
        controller.AddParameter("Grounded", AnimatorParameterType.Bool);
        // Grounded defaults to false, so this condition holds on every step, including those
        // already in Fall.
        controller.Layers[0].AddAnyStateTransition(controller.Layers[0].States[1]).When(AnimatorCondition.IfNot("Grounded"));
        using var rig = new AnimatorRig(controller);

        // The first step enters Fall at 0 and the others add 0.3 each. Firing again would set the
        // time back, so 0.6 proves the state is left alone.
        rig.Advance(0.1f, 0.3f, 0.3f);

        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Fall"));
        Assert.Equal(0.6f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);
    }

    [Fact]
    public void PlayWithoutALayerFindsTheLayerThatHasTheState()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true));
        var upper = controller.AddLayer("Upper");
        upper.AddState("Rest", null);
        upper.AddState("Wave", new AnimationClip("Wave", 2, loop: false));
        using var rig = new AnimatorRig(controller);

        // A layer of -1 makes Play search the layers for the state. Upper starts in Rest, so
        // finding Wave there is due to this call, and the base layer must stay in Idle.
        rig.Animator.Play(Animator.StringToHash("Upper.Wave"), -1, 0.5f);

        Assert.True(rig.Animator.GetCurrentStateInfo(1).IsName("Wave"));
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(1).NormalizedTime);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Idle"));
    }
}
