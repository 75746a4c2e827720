namespace Product;

/// <summary>The arena's progress bar finished filling; a UI trigger.</summary>
public sealed class ArenaProgressBarAnimationCompletedMessage
{
    public static readonly ArenaProgressBarAnimationCompletedMessage Instance = new();

    public override string ToString() => nameof(ArenaProgressBarAnimationCompletedMessage);
}
