namespace Modules.Collection;

/// <summary>Asks for a random item to be unlocked; editor-wired, with no handler in code.</summary>
public sealed class RequestUnlockRandomItemMessage
{
    public static readonly RequestUnlockRandomItemMessage Instance = new();

    public override string ToString() => nameof(RequestUnlockRandomItemMessage);
}
