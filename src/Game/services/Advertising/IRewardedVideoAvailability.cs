namespace Kelto.Advertising;

/// <summary>Whether a rewarded video can be shown at a placement now, asked before a screen offers one.</summary>
public interface IRewardedVideoAvailability
{
    bool CanShowRewardedVideo(string placement);
}
