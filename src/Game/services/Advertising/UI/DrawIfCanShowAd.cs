using Kelto.UI;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>
/// Draws while whether an ad of the placement can be shown is <see cref="drawIfCanShow"/>, asking the ads controller
/// (which warns why not); decided again when the message that changes the answer comes.
/// </summary>
public abstract class DrawIfCanShowAd : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    [Required] public AdsController? ads;
    public string placement = "";
    public bool drawIfCanShow = true;

    public bool ShouldDraw(object? message) => CanShow(ads!, placement) == drawIfCanShow;

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(RefreshMessage);

    protected abstract Type RefreshMessage { get; }

    protected abstract bool CanShow(AdsController ads, string placement);
}
