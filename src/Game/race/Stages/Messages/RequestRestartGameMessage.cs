namespace Module.Stages;

/// <summary>Back to the before-game menu with the next stage prepared.</summary>
public sealed class RequestRestartGameMessage
{
    public static readonly RequestRestartGameMessage Instance = new();
}
