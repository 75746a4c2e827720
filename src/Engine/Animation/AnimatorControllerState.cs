namespace Sprintfield.Engine.Animation;

/// <summary>
/// A state of a layer: it plays its clip (a state without one lasts <see cref="EmptyStateLength"/> s and poses
/// nothing) at <see cref="Speed"/> times the animator's speed, and leaves by the first of its transitions that fires.
/// </summary>
public sealed class AnimatorControllerState
{
    public const float EmptyStateLength = 1f;

    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<AnimatorStateBehaviour> behaviours = new();
    private float speed = 1f;

    internal AnimatorControllerState(AnimatorControllerLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(FullPath);
    }

    public AnimatorControllerLayer Layer { get; }
    public string Name { get; }
    public AnimationClip? Clip { get; }

    /// <summary>The layer's name, a full stop and the state's name.</summary>
    public string FullPath => Layer.Name + "." + Name;
    public int NameHash { get; }
    public int FullPathHash { get; }
    public float Length => Clip?.Length ?? EmptyStateLength;
    public bool Loop => Clip?.Loop ?? false;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyList<AnimatorStateBehaviour> Behaviours => behaviours;

    public void AddBehaviour(AnimatorStateBehaviour behaviour) => behaviours.Add(behaviour ?? throw new ArgumentNullException(nameof(behaviour)));

    public float Speed
    {
        get => speed;
        set => speed = value >= 0 && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed is zero or more.");
    }

    public AnimatorTransition AddTransition(AnimatorControllerState destination, float duration = 0f)
    {
        if (destination.Layer != Layer) throw new ArgumentException($"'{destination.FullPath}' is not in layer '{Layer.Name}'.", nameof(destination));
        var transition = new AnimatorTransition(this, destination, duration);
        transitions.Add(transition);
        Layer.Controller.Changed();
        return transition;
    }

    public override string ToString() => FullPath;
}
