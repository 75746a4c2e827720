/*
 * Exercises the components that switch scene objects on and off, either on a message, after a
 * delay, for a set time or on the first frame. The Switch helper wires a component to the rig's
 * three lamps, with LightsOn to enable and LightsOff to disable, and messages then go through the
 * global hub. Results are read from the active state of the objects and from the log. Time moves
 * only when a test asks the rig for frames.
 */
using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.MessageDriven;

public sealed class MessageSwitchTests : IDisposable
{
    private readonly SwitchRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Listed_objects_start_as_told_and_follow_the_enable_and_disable_messages(bool startEnabled)
    {
        Switch(s => s.startEnabled = startEnabled);
        Assert.All(rig.LampsOn, on => Assert.Equal(startEnabled, on));

        SwitchRig.Send<LightsOn>();
        Assert.Equal([true, true, true], rig.LampsOn);
        // Noise is in neither list, so the lamps must keep their state.
        SwitchRig.Send<Noise>();
        Assert.Equal([true, true, true], rig.LampsOn);
        SwitchRig.Send<LightsOff>();
        Assert.Equal([false, false, false], rig.LampsOn);
    }

    [Fact]
    public void A_type_in_both_lists_switches_on()
    {
        // LightsOn is now in both lists, and enabling wins over disabling.
        Switch(s => s.disableMessages.Add(new LightsOnPredicate()));

        SwitchRig.Send<LightsOn>();

        Assert.Equal([true, true, true], rig.LampsOn);
    }

    [Fact]
    public void A_switch_on_an_object_it_turns_off_keeps_listening()
    {
        var lampSwitch = Switch(s => { });
        // The list is changed after creation and still takes effect, so it is read when a message
        // arrives. LightsOff then deactivates the switch's own object, which must not end its
        // subscription, or LightsOn could never bring it back.
        lampSwitch.gameObjectsToEnable.Add(lampSwitch.SceneObject);

        SwitchRig.Send<LightsOff>();
        SwitchRig.Send<LightsOn>();

        Assert.True(lampSwitch.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_delayed_switch_turns_on_after_its_delay_even_when_told_off_in_between()
    {
        Switch<DelayedEnableGameObjectWithMessage>(s => s.delayToEnable = 2);

        SwitchRig.Send<LightsOn>();
        rig.Seconds(1);
        Assert.Equal([false, false, false], rig.LampsOn);
        // The lamps are already off, and this message does not cancel the pending switch-on.
        SwitchRig.Send<LightsOff>();
        Assert.Equal([false, false, false], rig.LampsOn);
        // 60 frames have passed and 63 more follow, which ends just beyond the 120 that make two
        // seconds.
        rig.Seconds(1.05f);
        Assert.Equal([true, true, true], rig.LampsOn);
        // Only switching on is delayed; switching off shows at once.
        SwitchRig.Send<LightsOff>();
        Assert.Equal([false, false, false], rig.LampsOn);
    }

    [Fact]
    public void A_switch_destroyed_by_an_earlier_handler_of_the_same_message_changes_nothing()
    {
        var lampSwitch = Switch(s => { });
        var destroyer = new Destroyer();
        GlobalMessagesHub.Instance.Subscribe<LightsOn>(destroyer);
        // Subscribed again, the switch hears the message after the destroyer.
        GlobalMessagesHub.Instance.Unsubscribe<LightsOn>(lampSwitch);
        GlobalMessagesHub.Instance.Subscribe<LightsOn>(lampSwitch);
        // The target has to be set before the message is sent, since the destroyer reads it while
        // handling.
        destroyer.Target = lampSwitch.SceneObject;

        SwitchRig.Send<LightsOn>();

        // This proves the destroyer ran, so the dark lamps below are not merely the result of a
        // message that never arrived.
        Assert.True(lampSwitch.IsDestroyed);
        Assert.Equal([false, false, false], rig.LampsOn);
    }

    [Fact]
    public void A_destroyed_switch_no_longer_listens_and_destroyed_lamps_are_passed_over()
    {
        var lampSwitch = Switch(s => { });
        // The destroyed lamp stays in the switch's list, and the lamps on either side of it must
        // still be handled.
        SceneObject.DestroyNow(rig.Lamps[1]);

        SwitchRig.Send<LightsOn>();
        Assert.Equal((true, true), (rig.Lamps[0].ActiveSelf, rig.Lamps[2].ActiveSelf));
        SceneObject.DestroyNow(lampSwitch.SceneObject);
        SwitchRig.Send<LightsOff>();

        // The lamps stay on because the switch that would have turned them off is gone.
        Assert.Equal((true, true), (rig.Lamps[0].ActiveSelf, rig.Lamps[2].ActiveSelf));
        Assert.DoesNotContain(rig.Test.Lines, line => line.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_missing_message_type_fails_the_creation_naming_the_entry()
    {
        // The helper has already put LightsOffPredicate at index 0, so the null becomes entry #1.
        // The failure shows up in the log and is not thrown at the caller.
        Switch(s => s.disableMessages.Add(null));

        Assert.Contains(rig.Test.Texts, line => line.Contains("Switch (EnableGameObjectWithMessage): entry #1 of disableMessages names no message type", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_enabled_for_a_duration_switches_itself_off_each_time_it_is_switched_on()
    {
        var timed = rig.Make<EnableForDuration>(e => e.duration = 0.5f, "Flash");

        // 0.45 s is 27 frames and the next 0.1 s adds 6, so the checks fall on both sides of the
        // 30 frames in half a second.
        rig.Seconds(0.45f);
        Assert.True(timed.SceneObject.ActiveSelf);
        rig.Seconds(0.1f);
        Assert.False(timed.SceneObject.ActiveSelf);
        // Activating the object again starts a full new duration.
        timed.SceneObject.SetActive(true);
        rig.Seconds(0.45f);
        Assert.True(timed.SceneObject.ActiveSelf);
        rig.Seconds(0.1f);
        Assert.False(timed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_object_disabled_on_start_is_created_then_switched_off_on_its_first_frame()
    {
        var disabler = rig.Make<DisableOnStart>(_ => { }, "Scaffold");
        Assert.True(disabler.SceneObject.ActiveSelf);

        rig.Test.Frames(1);

        Assert.False(disabler.SceneObject.ActiveSelf);
    }

    private EnableGameObjectWithMessage Switch(Action<EnableGameObjectWithMessage> wire) => Switch<EnableGameObjectWithMessage>(wire);

    /// <summary>
    /// The test's own wiring runs last, so it can change or extend the defaults set before it.
    /// </summary>
    private T Switch<T>(Action<T> wire) where T : EnableGameObjectWithMessage, new() => rig.Make<T>(s =>
    {
        s.gameObjectsToEnable.AddRange(rig.Lamps);
        s.enableMessages.Add(new LightsOnPredicate());
        s.disableMessages.Add(new LightsOffPredicate());
        wire(s);
    });

    private sealed class Destroyer : IMessageHandler
    {
        public SceneObject? Target;

        public void OnMessage(object message) => SceneObject.DestroyNow(Target);
    }
}
