namespace Sprintfield.Engine.Animation;

/// <summary>
/// The asset every animator of one kind of object shares: parameters, layers of states with their clips, and
/// transitions. Each <see cref="Animator"/> keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorControllerLayer> layers = new();
    private readonly List<AnimationClip> clips = new();
    private int version;
    private int preparedVersion = -1;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Every clip its states play, each once, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            Prepare();
            return clips;
        }
    }

    /// <param name="defaultValue">A float's value; an int's (rounded); non-zero for a bool that starts true.</param>
    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var value = type switch
        {
            AnimatorParameterType.Int => MathF.Round(defaultValue),
            AnimatorParameterType.Bool => defaultValue != 0 ? 1 : 0,
            AnimatorParameterType.Trigger => 0,
            _ => defaultValue,
        };
        var parameter = new AnimatorControllerParameter(name, type, value);
        parameters.Add(parameter);
        Changed();
        return parameter;
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimatorControllerLayer(this, name, layers.Count);
        layers.Add(layer);
        Changed();
        return layer;
    }

    /// <summary>The index of the parameter with this name hash, or -1.</summary>
    public int FindParameter(int nameHash)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].NameHash == nameHash) return i;
        return -1;
    }

    public override string ToString() => Name;

    internal void Changed() => version++;

    /// <summary>Checks the transitions and resolves their parameters, once per change of the controller.</summary>
    /// <exception cref="InvalidOperationException">A transition could never fire, or tests a parameter the controller lacks.</exception>
    internal void Prepare()
    {
        if (preparedVersion == version) return;
        clips.Clear();
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0) throw new InvalidOperationException($"Layer '{layer.Name}' of controller '{Name}' has no states.");
            foreach (var transition in layer.AnyStateTransitions) Resolve(transition);
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip && !clips.Contains(clip)) clips.Add(clip);
                foreach (var transition in state.Transitions) Resolve(transition);
            }
        }
        preparedVersion = version;
    }

    internal int ClipIndex(AnimationClip clip) => clips.IndexOf(clip);

    private void Resolve(AnimatorTransition transition)
    {
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
            throw new InvalidOperationException($"The transition {transition} of controller '{Name}' has neither conditions nor an exit time.");
        var indices = new int[transition.Conditions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            var hash = transition.Conditions[i].ParameterHash;
            indices[i] = FindParameter(hash);
            if (indices[i] < 0) throw new InvalidOperationException($"The transition {transition} of controller '{Name}' tests parameter hash {hash}, which the controller does not have.");
        }
        transition.ConditionParameters = indices;
    }
}
