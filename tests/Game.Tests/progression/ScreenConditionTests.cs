/*
 * Tests single screen components in a small CoreTestWorld, asking ShouldDraw or calling the view's
 * handlers directly, with no menu around them. xUnit creates the class anew for each row, so each
 * row has its own world and clock, and Dispose ends that world. The network row swaps in
 * FixedNetwork to decide what the device reports.
 */
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.UI;
using Sprintfield.Engine.Web;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>The screens' draw conditions on the network and the interstitial timer, and the button held off until an animation event.</summary>
public sealed class ScreenConditionTests : IDisposable
{
    private readonly CoreTestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(NetworkReachability.NotReachable, NetworkReachability.NotReachable, true, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.NotReachable, true, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.NotReachable, false, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, NetworkReachability.ReachableViaLocalAreaNetwork, true, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, NetworkReachability.ReachableViaCarrierDataNetwork, false, false)]
    public void The_network_condition_draws_when_being_in_its_state_is_what_it_asks(NetworkReachability device, NetworkReachability state, bool drawIfInState, bool draws)
    {
        world.World.Network = new FixedNetwork(device);
        var condition = new SceneObject("Condition").AddComponent<DrawIfNetworkState>();
        condition.state = state;
        condition.drawIfInState = drawIfInState;

        // The condition draws when "device is in state" equals the flag. A LAN device asked about
        // NotReachable is not in that state, so it draws with the flag false. Carrier and LAN
        // count as different states, though both are reachable.
        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    // The scaled time is 2 s; rows: the due time, the flag.
    [Theory]
    [InlineData(3f, false, true)]
    [InlineData(3f, true, false)]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    public void The_interstitial_condition_by_default_draws_while_the_timer_has_not_run_out(float due, bool drawIfShouldShowInterstitial, bool draws)
    {
        // 120 frames make the 2 s checked below, so a due time of 3 is still ahead and one of 1
        // has passed. The condition draws when "has passed" equals the flag.
        world.Frames(120);
        var condition = new SceneObject("Condition").AddComponent<DrawIfShouldShowInterstitial>();
        condition.stageModel = new StageModel { NextInterstitialTime = due };
        condition.drawIfShouldShowInterstitial = drawIfShouldShowInterstitial;

        Assert.Equal(2f, world.World.Time.Time, 3);
        Assert.Equal(draws, condition.ShouldDraw(null));
    }

    [Theory]
    [InlineData(true, EnableButtonInputWithAnimationView.EnableEvent)]
    [InlineData(true, EnableButtonInputWithAnimationView.DisableEvent)]
    [InlineData(false, null)]
    public void With_disable_on_show_the_button_is_held_off_from_the_show_until_either_animation_event(bool disableOnShow, string? animationEvent)
    {
        var obj = new SceneObject("Continue");
        var view = obj.AddComponent<EnableButtonInputWithAnimationView>();
        view.button = obj.AddComponent<Button>();
        view.disableOnShow = disableOnShow;

        view.Show(null);
        Assert.Equal(!disableOnShow, view.button.Interactable);
        // An event with another name must leave the button as Show set it.
        view.OnAnimationEvent(new AnimationEvent(0.5f, "SomethingElse"));
        Assert.Equal(!disableOnShow, view.button.Interactable);
        // Either event name releases the button, even the disable one. The null row sends neither,
        // as its button was not held off.
        if (animationEvent is not null) view.OnAnimationEvent(new AnimationEvent(0.5f, animationEvent));

        Assert.True(view.button.Interactable);
    }

    private sealed class FixedNetwork(NetworkReachability reachability) : Network
    {
        public override NetworkReachability Reachability => reachability;

        /// <summary>
        /// A condition should just read Reachability, so a request sent through this network throws
        /// and fails the test.
        /// </summary>
        protected override void Start(HttpRequest request) => throw new InvalidOperationException("Nothing is sent.");
    }
}
