namespace Module.Stages;

/// <summary>The stage has started: the race is on. The stage flow sends a new one at every start.</summary>
public sealed class StageStartedMessage
{
    public static readonly StageStartedMessage Instance = new();
}
