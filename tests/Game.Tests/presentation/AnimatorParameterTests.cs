/*
 * Checks how animator names become hashes, how missing parameters are reported, and how components
 * relay triggers or choose a start time. Most tests build their animator with the Animated helper,
 * which gives it one trigger, Touch, and one looping state, Base.Spin. Components that read their
 * fields on activation are added to an inactive object, filled in, and only then switched on. A
 * test world is created for each test case and disposed after it.
 */
using Kelto;
using Kelto.Animation;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class AnimatorParameterTests : IDisposable
{
    private readonly CoreTestWorld core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void A_state_hashes_its_layer_a_full_stop_and_its_name_and_a_parameter_its_name()
    {
        Assert.Equal(Animator.StringToHash("Base Layer.Run"), new AnimatorState("Base Layer", "Run").Hash);
        Assert.Equal(Animator.StringToHash("Run"), (int)new AnimatorParameter("Run"));
    }

    /// <summary>
    /// A state needs both its layer and its name, so either one being empty makes it null; for a
    /// plain parameter a null name counts the same as an empty one.
    /// </summary>
    public static TheoryData<AnimatorParameter, bool> Nulls => new()
    {
        { new AnimatorParameter(""), true },
        { new AnimatorParameter { name = null! }, true },
        { new AnimatorParameter("Run"), false },
        { new AnimatorState("", "Run"), true },
        { new AnimatorState("Base", ""), true },
        { new AnimatorState("Base", "Run"), false },
    };

    [Theory]
    [MemberData(nameof(Nulls))]
    public void IsNull_is_true_while_any_part_of_the_name_is_missing(AnimatorParameter parameter, bool isNull) =>
        Assert.Equal(isNull, parameter.IsNull);

    [Fact]
    public void AssertExists_passes_a_present_or_empty_name_and_fails_naming_the_animator_and_the_missing_one()
    {
        var animator = Animated("Pad");

        new AnimatorParameter("Touch").AssertExists(animator);
        // An empty name means that no parameter was chosen, so it passes although the animator has
        // none of that name.
        new AnimatorParameter("").AssertExists(animator);
        var failure = Assert.Throws<AssertionException>(() => new AnimatorParameter("Bounce").AssertExists(animator));

        Assert.Equal(animator + " does not contain parameter named Bounce", failure.Message);
    }

    [Fact]
    public void A_runner_animator_lacking_one_of_the_named_parameters_fails_when_created()
    {
        var obj = new SceneObject("Runner");
        // Kept inactive while the fields are set; otherwise the component would wake up before it
        // has an animator to check.
        obj.SetActive(false);
        var animations = obj.AddComponent<Product.RunnerAnimationsController>();
        var figure = new SceneObject("Figure").AddComponent<Animator>();
        figure.Controller = RunnerAnimations.CreateController();
        animations.animator = figure;
        animations.onRecoverTrigger = new AnimatorParameter("GetUp");

        obj.SetActive(true);

        // The failure happens inside a component during activation, so it is looked for in the
        // world's logged texts and not caught here as an exception.
        Assert.Contains(core.Texts, text => text.Contains("does not contain parameter named GetUp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Index 0 names Touch, index 1 holds an empty name, and -1 and 2 lie outside the list of two;
    /// the last three must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_relayed_trigger_is_set_only_for_an_index_in_the_list_whose_name_was_given(int index, bool set)
    {
        var target = Animated("Target");
        var obj = new SceneObject("Relayer");
        obj.SetActive(false);
        var relayer = obj.AddComponent<AnimationTriggersRelayer>();
        relayer.animatorToTrigger = target;
        relayer.animatorTriggersByIndex = ["Touch", ""];
        obj.SetActive(true);

        relayer.OnAnimationEvent(new AnimationEvent(0, AnimationTriggersRelayer.RelayTriggerEvent, intParameter: index));

        Assert.Equal(set, target.GetTrigger(Animator.StringToHash("Touch")));
        // The name list is cleared by the component, so code that runs later cannot read the names
        // from it.
        Assert.Null(relayer.animatorTriggersByIndex);
    }

    [Fact]
    public void Playing_from_a_normalised_time_and_restarting_the_current_state_by_the_marker()
    {
        var animator = Animated("Wheel");
        core.Frames(1);

        AnimationUtils.PlayFromNormalizedTime(animator, 0.25f, Animator.StringToHash("Base.Spin"), 0);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        // The marker stands for whichever state is playing on the layer: the time moves to 0.75,
        // and the hash checked below shows that the state is still Base.Spin.
        AnimationUtils.PlayFromNormalizedTime(animator, 0.75f, AnimationUtils.CurrentState, 0);

        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(Animator.StringToHash("Base.Spin"), AnimationUtils.GetCurrentStateHash(animator, 0));
    }

    [Fact]
    public void Starting_from_a_random_time_puts_identical_animators_out_of_step_each_time_they_are_enabled()
    {
        var times = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            var animator = Animated("Wheel " + i);
            animator.SceneObject.AddComponent<AnimatorStartFromRandomTime>();
            // Read without running a frame, so the random time must already be applied when the
            // component is added to the active object.
            times.Add(animator.GetCurrentStateInfo(0).NormalizedTime);
        }

        Assert.All(times, time => Assert.InRange(time, 0f, 1f));
        Assert.Equal(4, times.Distinct().Count());
    }

    /// <summary>
    /// The state's full name is Base.Spin, the layer and the state joined by a full stop, and that
    /// is the text callers must hash.
    /// </summary>
    private static Animator Animated(string name)
    {
        var controller = new AnimatorController(name + " Controller");
        controller.AddParameter("Touch", AnimatorParameterType.Trigger);
        controller.AddLayer("Base").AddState("Spin", new AnimationClip("Spin", 2f, loop: true));
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
