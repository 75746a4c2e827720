using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>Draws while whether a rewarded video of the placement can be shown is <see cref="drawIfCanShow"/>; decided again at every change of availability.</summary>
public sealed class DrawIfCanShowRewardedVideo : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    [Required] public AdsController? ads;
    public string placement = "";
    public bool drawIfCanShow = true;

    public bool ShouldDraw(object? message) => ads!.CanShowRewardedVideo(placement) == drawIfCanShow;

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(RewardedVideoAvailabilityChangedMessage));
}
