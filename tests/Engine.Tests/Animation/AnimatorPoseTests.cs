/*
 * Checks how playback turns into transforms: interpolating keys, blending two states, restoring
 * rest poses, the place of posing within a frame, cloning and allocation. Clips address the rig's
 * child by the name "Arm", and the tests compare that child's local transform after stepping. Most
 * call Advance for exact times, but the frame order test needs the world's own loop. Hold and
 * AssertAngle supply fixed poses and compare rotations by angle alone.
 */
using System.Numerics;
using Sprintfield.Engine.Animation;
using Sprintfield.Testing;

namespace Sprintfield.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorPoseTests
{
    private static readonly Quaternion Level = Quaternion.Identity;
    private static readonly Quaternion Raised = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    [Fact]
    public void AClipPosesChildrenLinearlyBetweenItsKeys()
    {
        var raise = new AnimationClip("Raise", 1, loop: false)
            .AnimateRotation("Arm", new RotationKey(0, Level), new RotationKey(1, Raised))
            .AnimatePosition("Arm", new PositionKey(0, Vector3.Zero), new PositionKey(1, new Vector3(0, 2, 0)));
        using var rig = new AnimatorRig(AnimatorRig.Controller(raise));

        // Half of the 1 s clip gives half of each track: 45 of 90 degrees and 1 of 2 units.
        rig.Advance(0.5f);

        AssertAngle(45, rig.Arm.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), rig.Arm.LocalPosition);
        rig.Advance(5f);
        AssertAngle(90, rig.Arm.LocalRotation); // held at the end
    }

    [Fact]
    public void ABlendMixesTheTwoStatesPoses()
    {
        var controller = AnimatorRig.Controller(Hold("Down", Level), Hold("Up", Raised));
        controller.AddParameter("Go", AnimatorParameterType.Trigger);
        var states = controller.Layers[0].States;
        states[0].AddTransition(states[1], duration: 1).When(AnimatorCondition.If("Go"));
        using var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("Go");
        // The short step only fires the transition and puts no time into the blend. The next 0.5 s
        // is then half of its 1 s duration, hence 45 degrees; counting the first 0.01 s would be
        // off by 0.9 degrees.
        rig.Advance(0.01f, 0.5f);

        AssertAngle(45, rig.Arm.LocalRotation);
    }

    [Fact]
    public void WhatTheNewStateDoesNotAnimateReturnsToItsRestPose()
    {
        var controller = AnimatorRig.Controller(Hold("Up", Raised), new AnimationClip("Still", 1, loop: true));
        using var rig = new AnimatorRig(controller);
        // Set before the first step, so the animator has to take this tilt as the rest pose and
        // not the identity the arm was created with.
        rig.Arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var rest = rig.Arm.LocalRotation;

        rig.Advance(0.1f);
        AssertAngle(90, rig.Arm.LocalRotation);
        rig.Animator.Play("Still");
        rig.Advance(0.1f);

        // The dot product is the cosine of half the angle between the rotations, so this allows
        // about half a degree.
        Assert.True(Quaternion.Dot(rest, rig.Arm.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void TheFramePosesAfterTheUpdatesAndBeforeTheLateCallbacks()
    {
        var raise = new AnimationClip("Raise", 1, loop: false)
            .AnimatePosition("Arm", new PositionKey(0, Vector3.Zero), new PositionKey(1, new Vector3(60, 0, 0)));
        using var rig = new AnimatorRig(AnimatorRig.Controller(raise));
        var watcher = rig.Arm.SceneObject.AddComponent<PoseWatcher>();

        // Reading 10 after ten frames also shows that playback moves in the very first frame.
        rig.Frames(10);

        // 60 units a second, one unit a frame: updates see the last frame's pose, late callbacks this frame's.
        Assert.Equal(9, watcher.SeenInUpdate, 0.01f);
        Assert.Equal(10, watcher.SeenInLateUpdate, 0.01f);
    }

    [Fact]
    public void AClonedAnimatorKeepsItsOwnPlaybackAndPosesItsOwnChildren()
    {
        var raise = new AnimationClip("Raise", 1, loop: false)
            .AnimatePosition("Arm", new PositionKey(0, Vector3.Zero), new PositionKey(1, new Vector3(0, 1, 0)));
        var controller = AnimatorRig.Controller(raise);
        controller.AddParameter("Flag", AnimatorParameterType.Bool);
        using var rig = new AnimatorRig(controller);
        rig.Advance(0.5f);
        rig.Animator.SetBool("Flag", true);

        // Cloned while the original is half way through with its flag set, so any shared playback
        // or parameter would show in the clone. It starts at 0 with default values instead.
        var clone = SceneObject.Instantiate(rig.Animator);
        var cloneArm = clone.Transform.Find("Arm")!;
        clone.Advance(0.25f);
        rig.Advance(0.25f);

        Assert.False(clone.GetBool("Flag"));
        Assert.Equal(0.25f, clone.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);
        Assert.Equal(0.75f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);
        // Different heights prove that the clone found its own arm and did not keep posing the
        // original's.
        Assert.Equal(0.25f, cloneArm.LocalPosition.Y, 1e-5f);
        Assert.Equal(0.75f, rig.Arm.LocalPosition.Y, 1e-5f);
    }

    [Fact]
    public void PlaybackAllocatesNothingOnceRunning()
    {
        var run = new AnimationClip("Run", 0.5f, loop: true)
            .AnimateRotation("Arm", new RotationKey(0, Level), new RotationKey(0.25f, Raised), new RotationKey(0.5f, Level))
            .AddEvent(new AnimationEvent(0.1f, "Step"));
        var fall = new AnimationClip("Fall", 0.3f, loop: true)
            .AnimatePosition("Arm", new PositionKey(0, Vector3.Zero), new PositionKey(0.3f, Vector3.UnitY))
            .AddEvent(new AnimationEvent(0, "Flail"));
        var controller = AnimatorRig.Controller(run, fall);
        controller.AddParameter("Grounded", AnimatorParameterType.Bool, 1);
        controller.AddParameter("Hit", AnimatorParameterType.Trigger);
        var layer = controller.Layers[0];
        layer.AddAnyStateTransition(layer.States[1], 0.1f).When(AnimatorCondition.If("Hit"));
        // Fall leaves after two passes, 0.6 s, and both blends together add 0.3 s. The round trip
        // therefore fits within the 90 frames, or 1.5 s, between two triggers.
        layer.States[1].AddTransition(layer.States[0], 0.2f).WithExitTime(2).When(AnimatorCondition.If("Grounded"));
        using var rig = new AnimatorRig(controller);
        // The recorder's list of heard names would grow and allocate by itself, hiding what the
        // animator does.
        rig.Animator.SceneObject.GetComponent<AnimatorRig.EventRecorder>()!.Enabled = false;
        var hit = Animator.StringToHash("Hit");
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                if (i % 90 == 0) rig.Animator.SetTrigger(hit);
                rig.Animator.Advance(1f / 60);
            }
        }
        // Runs through loops, events and blends before measuring, so that one-time setup is not
        // counted.
        Play(300);

        Assert.Equal(0, Allocations.Of(() => Play(600)));
    }

    /// <summary>
    /// A single key gives the same rotation at any time, so playback time cannot affect a blend's
    /// result.
    /// </summary>
    private static AnimationClip Hold(string name, Quaternion rotation) =>
        new AnimationClip(name, 1, loop: true).AnimateRotation("Arm", new RotationKey(0, rotation));

    private static void AssertAngle(float degrees, Quaternion rotation)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The clamp
        // keeps a W slightly above 1 from making Acos return NaN. The axis is not compared.
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(rotation.W), 0, 1)) * 180 / MathF.PI;
        Assert.Equal(degrees, angle, 0.01f);
    }

    /// <summary>
    /// Sits on the animated arm and keeps the latest x seen in each callback, overwritten every
    /// frame.
    /// </summary>
    private sealed class PoseWatcher : Component
    {
        public float SeenInUpdate;
        public float SeenInLateUpdate;

        protected override void OnUpdate() => SeenInUpdate = Transform.LocalPosition.X;
        protected override void OnLateUpdate() => SeenInLateUpdate = Transform.LocalPosition.X;
    }
}
