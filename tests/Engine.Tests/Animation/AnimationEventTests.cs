/*
 * Checks when an Animator delivers a clip's events and who receives them. Each test builds a clip
 * with events, wraps it in an AnimatorRig and steps playback, then reads what the rig's recorder
 * heard. Stepping with Advance gives exact times, while the last test runs world frames instead.
 * Event times are in seconds of the clip, whereas Play takes a fraction of its length.
 */
using Sprintfield.Engine.Animation;

namespace Sprintfield.Engine.Tests.Animation;

public class AnimationEventTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The columns are name, clip length, loop, event time, stretches of playback and expected
    /// count. Looping for 200 frames lasts 3.33 s and passes 0.5, 1.5 and 2.5. In the mixed-speed
    /// row, 45 frames at double speed stop right on 1.5, which must count once although the speed
    /// changes there. The long step covers 20 / 60 = 0.33 s of a 0.1 s clip, passing 0.05, 0.15 and
    /// 0.25.
    /// </summary>
    public static TheoryData<string, float, bool, float, (float Speed, int Frames)[], int> Passes => new()
    {
        { "once on a clip that does not loop, played well past its end", 1, false, 0.5f, [(1, 120)], 1 },
        { "each pass of a loop", 1, true, 0.5f, [(1, 200)], 3 },
        { "at the start: on entering and on every new pass", 1, true, 0, [(1, 150)], 3 },
        { "at the very end of a loop", 1, true, 1, [(1, 150)], 2 },
        { "faster, then slower: still once per pass", 1, true, 0.5f, [(2, 45), (0.5f, 60)], 2 },
        { "not again while frozen on it", 1, true, 0.5f, [(1, 31), (0, 300), (1, 10)], 1 },
        { "every pass inside one long step", 0.1f, true, 0.05f, [(20, 1)], 3 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void AnEventFiresOncePerPassThroughItsTime(string name, float length, bool loop, float at, (float Speed, int Frames)[] playback, int expected)
    {
        var clip = new AnimationClip("Clip", length, loop).AddEvent(new AnimationEvent(at, "Step"));
        using var rig = new AnimatorRig(AnimatorRig.Controller(clip));

        foreach (var (speed, frames) in playback)
        {
            // Speed scales the time given to Advance, so a stretch at speed 0 still steps the
            // animator without moving it.
            rig.Animator.Speed = speed;
            for (var i = 0; i < frames; i++) rig.Animator.Advance(Frame);
        }

        Assert.True(expected == rig.Events.Heard.Count, $"{name}: heard {rig.Events.Heard.Count}");
    }

    [Fact]
    public void EventsOfOneStepFireInTimeOrderAcrossTheLoop()
    {
        var clip = new AnimationClip("Clip", 1, loop: true)
            .AddEvent(new AnimationEvent(0.9f, "Late"))
            .AddEvent(new AnimationEvent(0.1f, "Early"));
        using var rig = new AnimatorRig(AnimatorRig.Controller(clip));

        // The second step runs from 0.5 to 1.2, so it meets Late at 0.9 and then Early at 1.1.
        // Late is added first, which shows that the order comes from time and not from
        // registration.
        rig.Advance(0.5f, 0.7f);

        Assert.Equal(["Early", "Late", "Early"], rig.Events.Heard);
    }

    [Theory]
    [InlineData(0.5f, 1)] // starting exactly on it plays it
    [InlineData(0.6f, 0)] // starting past it waits for the next pass
    public void PlayingFromANormalisedTimeStartsThere(float normalizedTime, int expected)
    {
        var clip = new AnimationClip("Clip", 2, loop: true).AddEvent(new AnimationEvent(1, "Middle"));
        using var rig = new AnimatorRig(AnimatorRig.Controller(clip));

        // On a 2 s clip, 0.5 is second 1, exactly on the event, and 0.6 is second 1.2. The
        // following half second ends before the loop comes round to the event again.
        rig.Animator.Play("Clip", 0, normalizedTime);
        rig.Advance(0.5f);

        Assert.Equal(expected, rig.Events.Heard.Count);
    }

    [Fact]
    public void AHandlerThatJumpsToAnotherStateEndsTheEventsOfThatStep()
    {
        var count = new AnimationClip("Count", 1, loop: false)
            .AddEvent(new AnimationEvent(0.1f, "Finish"))
            .AddEvent(new AnimationEvent(0.2f, "Stale"));
        var launch = new AnimationClip("Launch", 1, loop: false).AddEvent(new AnimationEvent(0, "Begin"));
        using var rig = new AnimatorRig(AnimatorRig.Controller(count, launch));
        rig.Events.OnHeard = e =>
        {
            if (e.FunctionName == "Finish") rig.Animator.Play("Launch");
        };

        // The first step passes both 0.1 and 0.2, but the handler changes state at Finish, so
        // Stale must be dropped. The second step gives Launch time to play its event at 0.
        rig.Advance(0.5f, 0.1f);

        Assert.Equal(["Finish", "Begin"], rig.Events.Heard);
    }

    [Fact]
    public void OnlyEnabledHandlersOnTheAnimatorsObjectHearEvents()
    {
        var clip = new AnimationClip("Clip", 1, loop: false).AddEvent(new AnimationEvent(0, "Go", intParameter: 3));
        using var rig = new AnimatorRig(AnimatorRig.Controller(clip));
        // A second recorder on the same object differs from the rig's own only in being disabled,
        // and the one on the arm differs only in its object, so each rule is tested alone.
        var disabled = rig.Animator.SceneObject.AddComponent<AnimatorRig.EventRecorder>();
        disabled.Enabled = false;
        var onChild = rig.Arm.SceneObject.AddComponent<AnimatorRig.EventRecorder>();
        var arguments = new List<int>();
        rig.Events.OnHeard = e => arguments.Add(e.IntParameter);

        rig.Frames(2);

        Assert.Equal([3], arguments);
        Assert.Empty(disabled.Heard);
        Assert.Empty(onChild.Heard);
    }
}
