namespace Product;

/// <summary>The player's saved name changed.</summary>
public sealed class UsernameChangedMessage
{
    public static readonly UsernameChangedMessage Instance = new();

    public override string ToString() => nameof(UsernameChangedMessage);
}
