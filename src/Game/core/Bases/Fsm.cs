namespace Kelto;

/// <summary>A state machine whose states are delegates told when they are entered, updated and left.</summary>
public sealed class Fsm
{
    public enum Step
    {
        Enter = 0,
        Update = 1,
        Exit = 2,
    }

    /// <summary>Called with the step and, for enter and exit, the state left or entered (none at the first entry).</summary>
    public delegate void State(Fsm fsm, Step step, State? otherState);

    private State? _currentState;

    public void Start(State startState) => TransitionTo(startState, false);

    public void TransitionTo(State state, bool allowTransitionToSelf)
    {
        if (state == _currentState && !allowTransitionToSelf) return;
        var previous = _currentState;
        previous?.Invoke(this, Step.Exit, state);
        _currentState = state;
        state(this, Step.Enter, previous);
    }

    public void OnUpdate() => _currentState?.Invoke(this, Step.Update, null);
}
