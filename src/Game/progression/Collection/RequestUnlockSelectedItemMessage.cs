namespace Modules.Collection;

/// <summary>Asks for the selected item to be unlocked; editor-wired, with no handler in code.</summary>
public sealed class RequestUnlockSelectedItemMessage
{
    public static readonly RequestUnlockSelectedItemMessage Instance = new();

    public override string ToString() => nameof(RequestUnlockSelectedItemMessage);
}
