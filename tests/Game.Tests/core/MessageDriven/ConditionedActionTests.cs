/*
 * Tests an action guarded by two conditions, each tied to the message that makes it worth checking
 * again. Run checks the conditions in order and either performs the action at once or waits for
 * the message of the first one that fails. The tests flip the two flags, send messages through the
 * global hub and count the runs.
 */
using Kelto;

namespace Sprintfield.Game.Tests.Core.MessageDriven;

/// <summary>Condition A is rechecked on <see cref="LightsOn"/>, B on <see cref="LightsOff"/>.</summary>
public sealed class ConditionedActionTests : IDisposable
{
    private readonly SwitchRig rig = new();
    private bool a;
    private bool b;
    private int runs;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_failing_condition_waits_for_its_own_message_and_the_action_runs_once_all_hold()
    {
        using var action = Action();
        action.Run();

        b = true;
        SwitchRig.Send<LightsOff>(); // B's message: not listened for while A fails
        a = true;
        b = false;
        SwitchRig.Send<LightsOn>(); // A holds now; B fails, so it waits for B's message
        b = true;
        SwitchRig.Send<LightsOn>(); // no longer listened for
        Assert.Equal(0, runs);
        SwitchRig.Send<LightsOff>();
        Assert.Equal(1, runs);
        SwitchRig.Send<LightsOff>();
        SwitchRig.Send<LightsOn>();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Running_again_while_waiting_moves_the_wait_to_the_first_failing_condition()
    {
        using var action = Action();
        action.Run();
        a = true;

        // This call finds A true and B false, so the wait moves from LightsOn to LightsOff.
        action.Run();
        b = true;
        SwitchRig.Send<LightsOn>();
        Assert.Equal(0, runs);
        SwitchRig.Send<LightsOff>();

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Conditions_that_hold_at_once_run_the_action_inside_the_call_each_time()
    {
        a = b = true;
        using var action = Action();

        action.Run();
        action.Run();

        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_disposed_action_never_runs()
    {
        var action = Action();
        action.Run();
        a = b = true;

        action.Dispose();
        SwitchRig.Send<LightsOn>();
        // Calling the handler directly bypasses the hub, so disposal has to silence the action
        // itself as well as its subscription.
        action.OnMessage(new LightsOn());

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// The order of the Add calls is the order of checking, so A must hold before B's message
    /// counts.
    /// </summary>
    private ConditionedAction Action() => new ConditionedAction(() => runs++)
        .Add(new MessageCondition(() => a, typeof(LightsOn)))
        .Add(new MessageCondition(() => b, typeof(LightsOff)));
}
