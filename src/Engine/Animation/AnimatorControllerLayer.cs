namespace Sprintfield.Engine.Animation;

/// <summary>
/// A state machine of its own. Layers pose in order; each later layer replaces what it animates, by its weight,
/// over what the layers before it made (the first layer always counts fully).
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorControllerState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    internal AnimatorControllerLayer(AnimatorController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public int Index { get; }
    public float DefaultWeight { get; set; } = 1f;
    public IReadOnlyList<AnimatorControllerState> States => states;

    /// <summary>Where an animator starts: the first state added, unless set.</summary>
    public AnimatorControllerState? DefaultState { get; set; }

    /// <summary>Tested before the current state's own; they never lead back into the state the layer is in.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorControllerState AddState(string name, AnimationClip? clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (states.Exists(s => s.Name == name)) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorControllerState(this, name, clip);
        states.Add(state);
        DefaultState ??= state;
        Controller.Changed();
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorControllerState destination, float duration = 0f)
    {
        if (destination.Layer != this) throw new ArgumentException($"'{destination.FullPath}' is not in layer '{Name}'.", nameof(destination));
        var transition = new AnimatorTransition(null, destination, duration);
        anyStateTransitions.Add(transition);
        Controller.Changed();
        return transition;
    }

    /// <summary>The state whose full-path hash or name hash this is.</summary>
    public AnimatorControllerState? FindState(int hash)
    {
        foreach (var state in states)
            if (state.FullPathHash == hash || state.NameHash == hash) return state;
        return null;
    }

    public override string ToString() => Name;
}
