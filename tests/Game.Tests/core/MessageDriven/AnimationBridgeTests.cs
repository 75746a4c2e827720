/*
 * Covers the links between messages and animation: animation events that dispatch messages,
 * messages that fire animator triggers, a setter for animator floats, and the rebinding of
 * timeline tracks. Components are mostly built through SwitchRig, which sets their fields while
 * the object is inactive and then activates it. Messages travel through the global hub, where a
 * probe records the class names it hears in a list the tests read. The animators come from a
 * helper that gives each one its own controller.
 */
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Sprintfield.Game.Tests.Core.MessageDriven;

public sealed class AnimationBridgeTests : IDisposable
{
    private readonly SwitchRig rig = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// The rig's field initializer has already reset the core statics by now, so the probe
    /// subscribes to the hub this test will use. Subscribing before the reset would tie it to the
    /// wrong state.
    /// </summary>
    public AnimationBridgeTests()
    {
        var probe = new Probe(heard);
        GlobalMessagesHub.Instance.Subscribe<LightsOn>(probe);
        GlobalMessagesHub.Instance.Subscribe<LightsOff>(probe);
    }

    /// <summary>
    /// Disposing the rig also resets the core statics, so nothing set up here reaches the next
    /// test.
    /// </summary>
    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The index picks from two generators, so -1 and 2 fall outside the list and are ignored
    /// without an error. The last row has a valid index but another function name, and also
    /// dispatches nothing.
    /// </summary>
    [Theory]
    [InlineData("AnimEvent_DispatchMessage", 0, "LightsOn")]
    [InlineData("AnimEvent_DispatchMessage", 1, "LightsOff")]
    [InlineData("AnimEvent_DispatchMessage", -1, "")]
    [InlineData("AnimEvent_DispatchMessage", 2, "")]
    [InlineData("AnimEvent_OnCountFinish", 0, "")]
    public void An_animation_event_dispatches_the_generator_it_names_by_index(string function, int index, string dispatched)
    {
        var dispatcher = rig.Make<AnimationEventMessageDispatcher>(d =>
            d.messageGenerators = [new MessageGeneratorNoParameters<LightsOn>(), new MessageGeneratorNoParameters<LightsOff>()]);

        dispatcher.OnAnimationEvent(new AnimationEvent(0.5f, function, index));

        // An empty list joins to an empty string, which is how a row states that nothing was
        // dispatched.
        Assert.Equal(dispatched, string.Join(",", heard));
    }

    [Fact]
    public void A_missing_generator_fails_when_its_event_comes()
    {
        // A null entry does not stop the component from being created; the exception comes only
        // when its index is asked for.
        var dispatcher = rig.Make<AnimationEventMessageDispatcher>(d => d.messageGenerators = [null]);

        var error = Assert.Throws<InvalidOperationException>(() => dispatcher.AnimEvent_DispatchMessage(0));

        Assert.Contains("generator #0 is missing", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_pair_of_a_message_type_keeps_its_trigger()
    {
        var animator = Animator("Jump", "Wave", "Bow");
        // Two pairs share the LightsOn type. Only the first may fire, so the order of the list
        // decides which trigger a message sets.
        rig.Make<AnimationTriggerOnMessage>(t =>
        {
            t.animatorComponent = animator;
            t.messageTriggers =
            [
                new() { message = new LightsOnPredicate(), trigger = "Jump" },
                new() { message = new LightsOnPredicate(), trigger = "Wave" },
                new() { message = new LightsOffPredicate(), trigger = "Bow" },
            ];
        });

        SwitchRig.Send<LightsOn>();
        // No pair names this type, so sending it must leave the triggers as they are.
        SwitchRig.Send<Noise>();

        Assert.Equal((true, false, false), (Fired(animator, "Jump"), Fired(animator, "Wave"), Fired(animator, "Bow")));
    }

    [Fact]
    public void A_trigger_for_an_animator_already_destroyed_is_passed_over()
    {
        var animator = Animator("Jump");
        rig.Make<AnimationTriggerOnMessage>(t =>
        {
            t.animatorComponent = animator;
            t.messageTriggers = [new() { message = new LightsOnPredicate(), trigger = "Jump" }];
        });
        // Destroying the animator after the component was wired leaves the component holding a
        // reference to a dead object when the message arrives.
        SceneObject.DestroyNow(animator.SceneObject);

        SwitchRig.Send<LightsOn>();

        Assert.False(Fired(animator, "Jump"));
    }

    [Fact]
    public void Fixed_values_are_set_and_random_ones_drawn_in_zero_to_one_for_each_copy()
    {
        // One setter is made per animator, because the random value has to be drawn for each
        // component and not once for all.
        var animators = new[] { Animator(), Animator() };
        foreach (var animator in animators)
        {
            rig.Make<AnimatorValuesSetter>(s =>
            {
                s.animator = animator;
                s.animatorFloatValues = [new() { FloatString = "Speed", Value = 1.5f }];
                s.animatorRandomFloatValues = [new() { FloatString = "Offset" }];
            });
        }

        Assert.All(animators, a => Assert.Equal(1.5f, a.GetFloat("Speed")));
        Assert.All(animators, a => Assert.InRange(a.GetFloat("Offset"), 0f, 1f));
        Assert.NotEqual(animators[0].GetFloat("Offset"), animators[1].GetFloat("Offset"));
    }

    [Fact]
    public void The_timeline_track_named_for_the_player_is_bound_to_the_animator_given()
    {
        // Bindings are looked up by the track object, not by its name, so two distinct objects are
        // enough to tell them apart.
        object playerTrack = "player track", crowdTrack = "crowd track";
        var obj = new SceneObject("Cutscene", rig.World.Scenes.ActiveScene);
        // The object stays inactive until the asset and the replacement list are set, as
        // SwitchRig.Make does for a single component. It is done by hand here because two
        // components share the object.
        obj.SetActive(false);
        var director = obj.AddComponent<PlayableDirector>();
        director.PlayableAsset = new TimelineAsset("Intro", new PlayableBinding("Crowd", crowdTrack), new PlayableBinding("Hero", playerTrack));
        var helper = obj.AddComponent<TimeLineHelper>();
        helper.timeLineAnimatorReplaceItems = [new() { TimeLineAnimatorReplaceName = TimeLineAnimatorReplaceName.Player, BindingName = "Hero" }];
        obj.SetActive(true);
        var runner = Animator();
        // Lines logged during the setup are counted first, so that only the output of the call
        // below is compared.
        var linesBefore = rig.Test.Lines.Count;

        helper.ReplaceTimeLineAnimators(TimeLineAnimatorReplaceName.Player, runner);

        Assert.Same(runner, director.GetGenericBinding(playerTrack));
        // The Crowd binding has no entry in the replacement list and must stay unbound.
        Assert.Null(director.GetGenericBinding(crowdTrack));
        // Both bindings are logged in asset order, including the one that does not match.
        Assert.Equal(["*****", "PlayableBinding(Crowd)", "Crowd", "*****", "PlayableBinding(Hero)", "Hero"], rig.Test.Texts.Skip(linesBefore));
    }

    [Fact]
    public void A_binding_name_never_set_is_not_implemented()
    {
        // No replacement items are wired, so the lookup finds no entry for Player and throws.
        var helper = rig.Make<TimeLineHelper>(_ => { });

        Assert.Throws<NotImplementedException>(() => helper.GetName(TimeLineAnimatorReplaceName.Player));
    }

    /// <summary>
    /// The full type name is needed because the method named Animator in this class hides the type
    /// in an expression.
    /// </summary>
    private static bool Fired(Animator animator, string trigger) => animator.GetTrigger(Sprintfield.Engine.Animation.Animator.StringToHash(trigger));

    /// <summary>
    /// Speed and Offset exist on each figure, while triggers are declared only as the caller asks.
    /// A test must therefore list each trigger it wants to read back.
    /// </summary>
    private Animator Animator(params string[] triggers)
    {
        var controller = new AnimatorController("Figure");
        controller.AddLayer("Base").AddState("Idle", new AnimationClip("Idle", 1, loop: true));
        foreach (var trigger in triggers) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        controller.AddParameter("Offset", AnimatorParameterType.Float);
        var animator = new SceneObject("Figure", rig.World.Scenes.ActiveScene).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Only the class name is kept, which is enough to tell LightsOn from LightsOff in order of
    /// arrival.
    /// </summary>
    private sealed class Probe(List<string> heard) : IMessageHandler
    {
        public void OnMessage(object message) => heard.Add(message.GetType().Name);
    }
}
