namespace Kelto.Advertising;

/// <summary>Draws while whether a rewarded video can be shown is as asked; decided again at every change of availability.</summary>
public sealed class DrawIfCanShowRewardedVideo : DrawIfCanShowAd
{
    protected override Type RefreshMessage => typeof(RewardedVideoAvailabilityChangedMessage);

    protected override bool CanShow(AdsController ads, string placement) => ads.CanShowRewardedVideo(placement);
}
