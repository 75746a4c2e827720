/*
 * Checks the parameters that drive an animator's transitions: reading and writing by name or hash,
 * reporting misuse, the life of a trigger and the refusal of unusable transitions. Controllers are
 * declared first and then handed to an AnimatorRig, and the tests go through the animator. Setting
 * a bad parameter only writes to the log, while a badly built controller throws.
 */
using Sprintfield.Engine.Animation;

namespace Sprintfield.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void EachKindOfParameterKeepsItsValueByNameOrHash()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true));
        // Defaults are given as floats for every kind, so 1 reads back as true for a Bool and 2 as
        // the integer 2. The trigger has no default and starts unset.
        controller.AddParameter("Grounded", AnimatorParameterType.Bool, 1);
        controller.AddParameter("State", AnimatorParameterType.Int, 2);
        controller.AddParameter("Speed", AnimatorParameterType.Float, 0.5f);
        controller.AddParameter("Hit", AnimatorParameterType.Trigger);
        using var rig = new AnimatorRig(controller);
        var animator = rig.Animator;
        Assert.Equal((true, 2, 0.5f, false), (animator.GetBool("Grounded"), animator.GetInteger("State"), animator.GetFloat("Speed"), animator.GetTrigger(Animator.StringToHash("Hit"))));

        // Values written by hash are read back by name, and the trigger the other way round, which
        // shows that both lead to the same slot.
        animator.SetBool(Animator.StringToHash("Grounded"), false);
        animator.SetInteger("State", -7);
        animator.SetFloat(Animator.StringToHash("Speed"), 3.25f);
        animator.SetTrigger("Hit");

        Assert.Equal((false, -7, 3.25f, true), (animator.GetBool("Grounded"), animator.GetInteger("State"), animator.GetFloat("Speed"), animator.GetTrigger(Animator.StringToHash("Hit"))));
        animator.ResetTrigger("Hit");
        Assert.False(animator.GetTrigger(Animator.StringToHash("Hit")));
        // Parameters are listed in the order they were declared.
        Assert.Equal(["Grounded", "State", "Speed", "Hit"], animator.Parameters.Select(p => p.Name));
    }

    [Fact]
    public void AMissingOrMistypedParameterIsReportedAndLeftAlone()
    {
        var controller = AnimatorRig.Controller(new AnimationClip("Idle", 1, loop: true));
        controller.AddParameter("Grounded", AnimatorParameterType.Bool, 1);
        using var rig = new AnimatorRig(controller);

        rig.Animator.SetBool("Flying", true);
        // Writing 0 would turn the Bool false if it got through, so reading true afterwards proves
        // the mistyped write was refused.
        rig.Animator.SetFloat("Grounded", 0);

        Assert.True(rig.Animator.GetBool("Grounded"));
        var log = rig.Test.Output.ToString();
        // A missing parameter is reported by its hash, while a mistyped one is known and reported
        // by name. 'Figure' is the name AnimatorRig gives its object.
        Assert.Contains($"no parameter with hash {Animator.StringToHash("Flying")}", log);
        Assert.Contains("'Grounded' of animator 'Figure' is a Bool, not a Float", log);
    }

    [Fact]
    public void ATriggerStaysSetUntilATransitionThatTestsItFiresAndIsThenCleared()
    {
        var controller = new AnimatorController("Launcher");
        controller.AddParameter("Touch", AnimatorParameterType.Trigger);
        controller.AddParameter("Armed", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1, loop: true));
        var launch = layer.AddState("Launch", new AnimationClip("Launch", 1, loop: false));
        // Both conditions must hold at once. No duration is given, so Launch is already the
        // current state after the step that fires.
        idle.AddTransition(launch).When(AnimatorCondition.If("Touch")).When(AnimatorCondition.If("Armed"));
        launch.AddTransition(idle).WithExitTime(1);
        using var rig = new AnimatorRig(controller);
        var touch = Animator.StringToHash("Touch");

        rig.Animator.SetTrigger(touch);
        // The trigger is tested in both steps but Armed is false, and a failed test must not use
        // it up.
        rig.Advance(0.1f, 0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(rig.Animator.GetTrigger(touch));

        // Now the transition can fire, and taking it is what clears the trigger.
        rig.Animator.SetBool("Armed", true);
        rig.Advance(0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Launch"));
        Assert.False(rig.Animator.GetTrigger(touch));

        // Spent: back in Idle, the still armed launcher waits for the next touch.
        rig.Advance(1.1f, 0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Each entry breaks one link between two states and names a fragment of the expected error, so
    /// that a case cannot pass on the wrong exception.
    /// </summary>
    public static TheoryData<string, Action<AnimatorControllerState, AnimatorControllerState>, string> BrokenControllers => new()
    {
        { "no way to fire", (a, b) => a.AddTransition(b), "neither conditions nor an exit time" },
        { "unknown parameter", (a, b) => a.AddTransition(b).When(AnimatorCondition.If("Missing")), "does not have" },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void ATransitionThatCouldNeverWorkIsRefusedWhenTheAnimatorFirstUsesIt(
        string name, Action<AnimatorControllerState, AnimatorControllerState> breakIt, string message)
    {
        var controller = new AnimatorController("Broken");
        var layer = controller.AddLayer("Base");
        // A state may have no clip, so the missing clips are not what makes this controller
        // invalid.
        var a = layer.AddState("A", null);
        var b = layer.AddState("B", null);
        breakIt(a, b);
        using var rig = new AnimatorRig(controller);

        // The rig is built outside Assert.Throws, so assigning the controller must not throw. The
        // check runs on the first request that needs the states.
        var error = Assert.Throws<InvalidOperationException>(() => rig.Animator.GetCurrentStateInfo(0));
        Assert.True(error.Message.Contains(message), $"{name}: {error.Message}");
    }
}
