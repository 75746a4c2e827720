namespace Module.Stages;

/// <summary>The player's runner has crossed the finish: the race is over and won.</summary>
public sealed class StageClearedMessage
{
    public static readonly StageClearedMessage Instance = new();
}
