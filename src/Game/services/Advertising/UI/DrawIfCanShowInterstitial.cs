using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>Draws while whether an interstitial of the placement can be shown is <see cref="drawIfCanShow"/>; decided again when one is ready.</summary>
public sealed class DrawIfCanShowInterstitial : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    [Required] public AdsController? ads;
    public string placement = "";
    public bool drawIfCanShow = true;

    public bool ShouldDraw(object? message) => ads!.CanShowInterstitial(placement) == drawIfCanShow;

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(InterstitialReadyMessage));
}
