namespace Module.Stages;

/// <summary>Asks the stage flow to start the prepared stage, as a touch on the capture surface does.</summary>
public sealed class RequestStartStageMessage
{
    public static readonly RequestStartStageMessage Instance = new();
}
