/*
 * Records every call the state machine makes to its states as a line of text, then compares the
 * whole sequence, so a missing, extra or misplaced step fails the test.
 */
using Kelto;

namespace Sprintfield.Game.Tests.Core.Bases;

public sealed class FsmTests
{
    private readonly List<string> calls = [];
    private readonly Fsm fsm = new();

    private Fsm.State State(string name)
    {
        // Declared before the lambda so that the lambda can capture it and recognise itself when
        // it is passed as the other state.
        Fsm.State? self = null;
        self = (_, step, other) => calls.Add($"{name}.{step}({(other is null ? "-" : other == self ? name : "other")})");
        return self;
    }

    [Fact]
    public void Moving_to_another_state_leaves_the_current_one_first()
    {
        var idle = State("idle");
        var run = State("run");

        fsm.Start(idle);
        fsm.OnUpdate();
        fsm.TransitionTo(run, false);

        Assert.Equal(["idle.Enter(-)", "idle.Update(-)", "idle.Exit(other)", "run.Enter(other)"], calls);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "idle.Exit(idle)", "idle.Enter(idle)" })]
    public void Moving_to_the_current_state(bool allowTransitionToSelf, string[] expected)
    {
        var idle = State("idle");
        fsm.Start(idle);
        // Drops the Enter recorded by Start, leaving only what the transition causes.
        calls.Clear();

        fsm.TransitionTo(idle, allowTransitionToSelf);

        Assert.Equal(expected, calls);
    }
}
