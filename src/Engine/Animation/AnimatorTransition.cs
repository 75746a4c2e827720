namespace Sprintfield.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state of a layer) into <see cref="Destination"/>: it fires when every
/// condition holds and, with an exit time, once the state's normalised time reaches it (a looping state with an
/// exit time below 1 lets it fire each time a loop passes that fraction). Firing clears the triggers it tests and
/// blends into the destination over <see cref="Duration"/> seconds, starting the destination at
/// <see cref="Offset"/> (normalised).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorControllerState? source, AnimatorControllerState destination, float duration)
    {
        if (!(duration >= 0) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A transition lasts zero or more seconds.");
        Source = source;
        Destination = destination;
        Duration = duration;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorControllerState? Source { get; }
    public AnimatorControllerState Destination { get; }
    public float Duration { get; }
    public float Offset { get; private set; }
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>The parameter index of each condition, filled when the controller is prepared.</summary>
    internal int[] ConditionParameters { get; set; } = [];

    public AnimatorTransition When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        Destination.Layer.Controller.Changed();
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0) || float.IsInfinity(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalised time of 0 or more.");
        HasExitTime = true;
        ExitTime = normalizedTime;
        Destination.Layer.Controller.Changed();
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedOffset)
    {
        if (!(normalizedOffset >= 0) || float.IsInfinity(normalizedOffset)) throw new ArgumentOutOfRangeException(nameof(normalizedOffset), normalizedOffset, "An offset is a normalised time of 0 or more.");
        Offset = normalizedOffset;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
