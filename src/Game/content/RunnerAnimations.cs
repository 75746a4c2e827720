/*
 * Builds the state machine and the looping clips that move a runner's figure. CreateController
 * declares the parameters, adds one state per clip to a single layer, then joins the states with
 * transitions that test those parameters. RunnerLook calls it once per look and hands the same
 * controller to each figure it dresses. Clips reach the joints by path, so the path constants must
 * match the node names RunnerLook.Body creates. Each clip keys the hips' position and the rotation
 * of all six joints, even those it holds still, so a change of state gives every joint a new
 * target.
 */
using System.Numerics;
using Sprintfield.Engine.Animation;

namespace Sprintfield.Game.Content;

/// <summary>
/// The runner's animator: its parameters and its idle, run, fall and victory clips, posing the children of the
/// figure that <see cref="RunnerLook"/> builds (paths from the node that carries the animator).
/// </summary>
public static class RunnerAnimations
{
    public const string IsMoving = "IsMoving";
    public const string IsGrounded = "IsGrounded";
    public const string DidFinishRace = "DidFinishRace";
    /// <summary>
    /// Triggers, for moments; the three above are bools, for conditions that last until they are
    /// cleared.
    /// </summary>
    public const string OnHit = "OnHit";
    public const string OnRespawn = "OnRespawn";
    public const string OnRecover = "OnRecover";

    public const string LayerName = "Base Layer";
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Fall = "Fall";
    public const string Victory = "Victory";

    /// <summary>
    /// RunnerLook uses this constant for the hips but spells the other node names as literals, so
    /// renaming a path below means renaming its node there too, or the clips no longer find the
    /// joint.
    /// </summary>
    public const string Hips = "Hips";
    public const string Head = "Hips/Head";
    public const string LeftArm = "Hips/LeftArm";
    public const string RightArm = "Hips/RightArm";
    public const string LeftLeg = "Hips/LeftLeg";
    public const string RightLeg = "Hips/RightLeg";

    /// <summary>Where the hips rest above the feet.</summary>
    public static readonly Vector3 HipsRest = new(0, 0.85f, 0);

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Runner");
        controller.AddParameter(IsMoving, AnimatorParameterType.Bool);
        // Starts as true: idle goes to fall whenever this is false, so a runner nobody has updated
        // yet would otherwise begin by falling.
        controller.AddParameter(IsGrounded, AnimatorParameterType.Bool, 1);
        controller.AddParameter(DidFinishRace, AnimatorParameterType.Bool);
        controller.AddParameter(OnHit, AnimatorParameterType.Trigger);
        controller.AddParameter(OnRespawn, AnimatorParameterType.Trigger);
        controller.AddParameter(OnRecover, AnimatorParameterType.Trigger);

        var layer = controller.AddLayer(LayerName);
        var idle = layer.AddState(Idle, IdleClip());
        var run = layer.AddState(Run, RunClip());
        var fall = layer.AddState(Fall, FallClip());
        var victory = layer.AddState(Victory, VictoryClip());

        // These three can interrupt whichever state is playing, so a hit or a respawn needs no
        // transition from each state.
        layer.AddAnyStateTransition(victory, 0.2f).When(AnimatorCondition.If(DidFinishRace));
        layer.AddAnyStateTransition(fall, 0.1f).When(AnimatorCondition.If(OnHit));
        layer.AddAnyStateTransition(idle).When(AnimatorCondition.If(OnRespawn));

        // Chained conditions must all hold: a runner moving in mid-air goes to fall, not to run.
        idle.AddTransition(run, 0.15f).When(AnimatorCondition.If(IsMoving)).When(AnimatorCondition.If(IsGrounded));
        idle.AddTransition(fall, 0.15f).When(AnimatorCondition.IfNot(IsGrounded));
        run.AddTransition(fall, 0.15f).When(AnimatorCondition.IfNot(IsGrounded));
        run.AddTransition(idle, 0.2f).When(AnimatorCondition.IfNot(IsMoving));
        fall.AddTransition(idle, 0.1f).When(AnimatorCondition.If(OnRecover));
        // This and the next split a landing on IsMoving, so a grounded runner always has one way
        // out of fall; OnRecover ends it without testing the ground.
        fall.AddTransition(run, 0.2f).When(AnimatorCondition.If(IsGrounded)).When(AnimatorCondition.If(IsMoving));
        fall.AddTransition(idle, 0.25f).When(AnimatorCondition.If(IsGrounded)).When(AnimatorCondition.IfNot(IsMoving));
        // Victory's own way out is DidFinishRace being cleared, so it loops for as long as that
        // stays true.
        victory.AddTransition(idle, 0.2f).When(AnimatorCondition.IfNot(DidFinishRace));
        return controller;
    }

    // Rotations are Euler degrees. Arms and legs hang down from their pivots: a negative x swings them forward,
    // a z away from the body (negative on the left) lifts them sideways.
    private static AnimationClip IdleClip() => new AnimationClip(Idle, 2f, loop: true)
        .AnimatePosition(Hips, Position(0, HipsRest), Position(1, HipsRest - new Vector3(0, 0.02f, 0)), Position(2, HipsRest))
        .AnimateRotation(Hips, Euler(0, 0, 0, 0))
        .AnimateRotation(Head, Euler(0, 0, 0, 0), Euler(1, 4, 6, 0), Euler(2, 0, 0, 0))
        .AnimateRotation(LeftArm, Euler(0, 0, 0, -6), Euler(1, 0, 0, -9), Euler(2, 0, 0, -6))
        .AnimateRotation(RightArm, Euler(0, 0, 0, 6), Euler(1, 0, 0, 9), Euler(2, 0, 0, 6))
        .AnimateRotation(LeftLeg, Euler(0, 0, 0, -2))
        .AnimateRotation(RightLeg, Euler(0, 0, 0, 2));

    /// <summary>
    /// One cycle is two steps. The legs are furthest apart at 0, 0.3 and 0.6, when the hips are low
    /// (0.85 - 0.06 = 0.79), and pass each other at 0.15 and 0.45, when they are high (0.89). Each
    /// arm swings against the leg on its side: at 0 the left leg is forward (-45) and the left arm
    /// back (50). The head's -8 takes back most of the hips' forward lean of 12. Key times derive
    /// from Cycle, so changing it alone keeps the gait in step.
    /// </summary>
    private static AnimationClip RunClip()
    {
        const float Cycle = 0.6f;
        const float Half = Cycle / 2;
        var low = HipsRest - new Vector3(0, 0.06f, 0);
        var high = HipsRest + new Vector3(0, 0.04f, 0);
        return new AnimationClip(Run, Cycle, loop: true)
            .AnimatePosition(Hips, Position(0, low), Position(Half / 2, high), Position(Half, low), Position(Half * 1.5f, high), Position(Cycle, low))
            .AnimateRotation(Hips, Euler(0, 12, 0, 0))
            .AnimateRotation(Head, Euler(0, -8, 0, 0))
            .AnimateRotation(LeftLeg, Euler(0, -45, 0, 0), Euler(Half, 40, 0, 0), Euler(Cycle, -45, 0, 0))
            .AnimateRotation(RightLeg, Euler(0, 40, 0, 0), Euler(Half, -45, 0, 0), Euler(Cycle, 40, 0, 0))
            .AnimateRotation(LeftArm, Euler(0, 50, 0, -8), Euler(Half, -55, 0, -8), Euler(Cycle, 50, 0, -8))
            .AnimateRotation(RightArm, Euler(0, -55, 0, 8), Euler(Half, 50, 0, 8), Euler(Cycle, -55, 0, 8));
    }

    /// <summary>
    /// The limbs flail half a cycle apart: at 0.25 each side takes the mirror image of the pose the
    /// other had at 0, as with the left arm's z of -150 and the right's 150.
    /// </summary>
    private static AnimationClip FallClip() => new AnimationClip(Fall, 0.5f, loop: true)
        .AnimatePosition(Hips, Position(0, HipsRest))
        .AnimateRotation(Hips, Euler(0, -10, 0, 0))
        .AnimateRotation(Head, Euler(0, -15, 0, 0))
        .AnimateRotation(LeftArm, Euler(0, 0, 0, -150), Euler(0.25f, -20, 0, -120), Euler(0.5f, 0, 0, -150))
        .AnimateRotation(RightArm, Euler(0, -20, 0, 120), Euler(0.25f, 0, 0, 150), Euler(0.5f, -20, 0, 120))
        .AnimateRotation(LeftLeg, Euler(0, -30, 0, -20), Euler(0.25f, 10, 0, -10), Euler(0.5f, -30, 0, -20))
        .AnimateRotation(RightLeg, Euler(0, 10, 0, 10), Euler(0.25f, -30, 0, 20), Euler(0.5f, 10, 0, 10));

    /// <summary>
    /// A hop on the spot, both sides together: at 0.4 the hips peak at 1.10, the legs swing forward
    /// and the raised arms open from 155 to 135. Only the hips node rises, not the object carrying
    /// the animator.
    /// </summary>
    private static AnimationClip VictoryClip() => new AnimationClip(Victory, 0.8f, loop: true)
        .AnimatePosition(Hips, Position(0, HipsRest), Position(0.4f, HipsRest + new Vector3(0, 0.25f, 0)), Position(0.8f, HipsRest))
        .AnimateRotation(Hips, Euler(0, 0, 0, 0))
        .AnimateRotation(Head, Euler(0, -15, 0, 0))
        .AnimateRotation(LeftArm, Euler(0, 0, 0, -155), Euler(0.4f, 0, 0, -135), Euler(0.8f, 0, 0, -155))
        .AnimateRotation(RightArm, Euler(0, 0, 0, 155), Euler(0.4f, 0, 0, 135), Euler(0.8f, 0, 0, 155))
        .AnimateRotation(LeftLeg, Euler(0, 0, 0, -4), Euler(0.4f, -20, 0, -4), Euler(0.8f, 0, 0, -4))
        .AnimateRotation(RightLeg, Euler(0, 0, 0, 4), Euler(0.4f, -20, 0, 4), Euler(0.8f, 0, 0, 4));

    /// <summary>
    /// Where a joint moves, its last key falls on the clip's length and repeats the first, so the
    /// loop closes without a jump; a single key holds the joint still.
    /// </summary>
    private static PositionKey Position(float time, Vector3 value) => new(time, value);
    private static RotationKey Euler(float time, float x, float y, float z) => RotationKey.FromEuler(time, new Vector3(x, y, z));
}
