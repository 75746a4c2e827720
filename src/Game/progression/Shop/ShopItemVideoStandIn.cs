using Kelto;
using Kelto.UI.Messages;
using Kelto.Web;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Answers the shop's video requests until the game has its rewarded-video flow: online, each request is answered at
/// once as a watched video; offline, the information popup says no video is available and the request gets no reply,
/// as the flow will do.
/// </summary>
public sealed class ShopItemVideoStandIn : ScriptableController, IMessageHandler
{
    public const string NoVideoText = "Sorry,\\nno video available at this time";

    [Required] public InternetConnectionChecker? connectivity;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestShowRewardedVideoForShopItemMessage>(this);
    }

    public void OnMessage(object message)
    {
        if (message.GetType() != typeof(RequestShowRewardedVideoForShopItemMessage)) return;
        var request = (RequestShowRewardedVideoForShopItemMessage)message;
        if (!connectivity!.GetIsConnected())
        {
            GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage(NoVideoText, true));
            return;
        }
        DebugLog.Log("No rewarded-video flow yet: " + request + " is answered as watched");
        GlobalMessagesHub.Instance.Dispatch(request.GenerateSuccessResponseMessage());
    }
}
