namespace Sprintfield.Engine.Animation;

/// <summary>A named value that transitions test; each animator starts with the default.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorParameterType Type { get; }

    /// <summary>A float's value; an int's, rounded; 0 or 1 for a bool or a trigger.</summary>
    public float DefaultValue { get; }

    public override string ToString() => $"{Name} ({Type})";
}
