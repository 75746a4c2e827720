namespace Kelto.Config;

/// <summary>Makes the stage-report request from its two settings, for the win menu's continue button.</summary>
public sealed class RequestReportStageCompleteMessageGenerator : MessageGeneratorBase
{
    public bool shouldShowInterstitial;
    public bool didWinStage;

    public override object New() => new RequestReportStageCompleteMessage(shouldShowInterstitial, didWinStage);
}
