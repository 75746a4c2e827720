using Kelto.Web;

namespace Kelto.Advertising;

/// <summary>
/// Stands in for the ads controller's answer until the rewarded-video flow is in: a video can be shown whenever the
/// game is online, as the ad stand-in has one ready then.
/// </summary>
public sealed class OnlineRewardedVideoAvailability(InternetConnectionChecker connectivity) : IRewardedVideoAvailability
{
    public bool CanShowRewardedVideo(string placement) => connectivity.GetIsConnected();
}
