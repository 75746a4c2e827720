namespace Kelto.Reporting;

/// <summary>The kinds of ad the game reports ad events for.</summary>
public enum GAAdType
{
    RewardedVideo = 1,
    Interstitial = 2,
}
