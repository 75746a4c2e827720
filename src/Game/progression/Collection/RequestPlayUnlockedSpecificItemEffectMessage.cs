namespace Modules.Collection;

/// <summary>Asks for the unlock effect of a given item; a UI trigger.</summary>
public sealed class RequestPlayUnlockedSpecificItemEffectMessage
{
    public static readonly RequestPlayUnlockedSpecificItemEffectMessage Instance = new();

    public override string ToString() => nameof(RequestPlayUnlockedSpecificItemEffectMessage);
}
