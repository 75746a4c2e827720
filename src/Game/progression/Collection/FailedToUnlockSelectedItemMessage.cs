namespace Modules.Collection;

/// <summary>The selected item could not be unlocked; a UI trigger.</summary>
public sealed class FailedToUnlockSelectedItemMessage
{
    public static readonly FailedToUnlockSelectedItemMessage Instance = new();

    public override string ToString() => nameof(FailedToUnlockSelectedItemMessage);
}
