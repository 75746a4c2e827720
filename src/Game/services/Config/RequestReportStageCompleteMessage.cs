namespace Kelto.Config;

/// <summary>Asks for the publisher stage report; sent by the win menu's continue button, handled by the stage flow.</summary>
public sealed class RequestReportStageCompleteMessage(bool shouldShowInterstitial, bool didWinStage)
{
    public bool ShouldShowInterstitial { get; } = shouldShowInterstitial;
    public bool DidWinStage { get; } = didWinStage;

    public override string ToString() => nameof(RequestReportStageCompleteMessage);
}
