namespace Kelto.Config;

/// <summary>The publisher SDK has answered a stage report. The forwarder sends a new object each time.</summary>
public sealed class ReportStageCompleteCallbackReceivedMessage
{
    public static readonly ReportStageCompleteCallbackReceivedMessage Instance = new();

    public override string ToString() => nameof(ReportStageCompleteCallbackReceivedMessage);
}
