using Kelto.Reporting;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.Advertising;

/// <summary>
/// The rewarded-video flow. It takes each request of the types listed, checks that a video can be shown, shows it
/// through the ads controller with the UI input off for 2 real seconds, and follows the video: its reward sends the
/// request's success reply, its failure, or a close with no reward within 2 real seconds after, the failure reply.
/// A request that cannot be shown gets the information popup and no reply. The reward may come before or after the
/// close; a second request while one is pending replaces it. Watched videos are counted in the saved record.
/// </summary>
public class RewardedVideoController : ScriptableController, IMessageHandler
{
    /// <summary>Between "Sorry," and "no" stand a backslash and an n, shown as they are.</summary>
    public const string NO_RV_MESSAGE_TEXT = "Sorry,\\nno video available at this time";

    private const float InputOffSeconds = 2f;
    private const float RewardAfterCloseSeconds = 2f;

    [Required] public AdsController? ads;
    [Required] public BIController? bi;
    /// <summary>One per request type served.</summary>
    public IRequestShowRewardedVideoMessagePredicate[] rewardedVideoMessages = [];

    private readonly HashSet<Type> messageTypes = [];
    private RequestShowRewardedVideoMessage? currentMessage;
    private bool currentMessagePaid;
    private Routine? skippedCoroutine;
    private bool waitingForRV;
    private bool rvIsOpen;

    private static GlobalMessagesHub Hub => GlobalMessagesHub.Instance;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        Hub.Subscribe<WatchedRewardedVideoMessage>(this);
        Hub.Subscribe<RewardedVideoStartedMessage>(this);
        Hub.Subscribe<RewardedVideoEndedMessage>(this);
        Hub.Subscribe<RewardedVideoFailedMessage>(this);
        foreach (var predicate in rewardedVideoMessages)
        {
            var type = predicate.GetMessageType();
            messageTypes.Add(type);
            Hub.Subscribe(type, this);
        }
    }

    public virtual void OnMessage(object message)
    {
        DebugLog.Log("Got RV message");
        var type = message.GetType();
        if (type == typeof(WatchedRewardedVideoMessage))
        {
            OnRVSuccessful((WatchedRewardedVideoMessage)message);
        }
        else if (type == typeof(RewardedVideoEndedMessage))
        {
            StopWaitingForRewardedVideoClosed();
            WaitForRewardedVideoFinished();
        }
        else if (type == typeof(RewardedVideoFailedMessage))
        {
            OnRVFailed();
        }
        else if (type == typeof(RewardedVideoStartedMessage))
        {
            waitingForRV = true;
            rvIsOpen = true;
        }
        else if (messageTypes.Contains(type) && message is RequestShowRewardedVideoMessage request)
        {
            DebugLog.Log("Entered attempt to initiate RV");
            if (!InitiateRV(request.Placement ?? "")) return;
            DebugLog.Log("RV initiated, message set");
            // A request still pending is dropped: it never gets a reply.
            currentMessage = request;
            currentMessagePaid = false;
        }
    }

    private bool InitiateRV(string placement)
    {
        DebugLog.Log("Got RV init");
        if (!ads!.CanShowRewardedVideo(placement))
        {
            Hub.Dispatch(new RequestShowInfoMessage(NO_RV_MESSAGE_TEXT, true));
            return false;
        }
        Hub.Dispatch(RequestDisableInputMessage.Instance);
        // Not kept: it always fires.
        CoroutineUtils.DelayRealSeconds(GameController.Instance, EnableInput, InputOffSeconds);
        ads.ShowRewardedVideo(placement);
        bi!.GameAnalytics.EventRewardedVideo(GAAdAction.Show, AdsController.AdNetworkName, placement);
        return true;
    }

    /// <summary>
    /// Every reward counts as a watched video. One with no request waiting for it (too late, or a second for a request
    /// already paid, as when a late reward lands while the next video is open) pays nothing and is reported.
    /// </summary>
    private void OnRVSuccessful(WatchedRewardedVideoMessage watched)
    {
        GameState.Instance!.RewardedVideosSeenCount += 1;
        if (currentMessage is null || currentMessagePaid)
        {
            bi!.GameAnalytics.EventError("RVSuccess with no current message. " + watched.Placement);
            return;
        }
        DebugLog.Log("Entered RV successfully");
        StopWaitingForRewardedVideoFinished();
        currentMessagePaid = true;
        Hub.Dispatch(currentMessage.GenerateSuccessResponseMessage());
        bi!.GameAnalytics.EventRewardedVideo(GAAdAction.RewardReceived, AdsController.AdNetworkName, watched.Placement ?? "");
        bi.Facebook.LogEvent("RV", 1);
        // Still on screen: its close sends the finished-and-closed message.
        if (rvIsOpen) return;
        Hub.Dispatch(new RewardedVideoFinishedAndClosedMessage(currentMessage.Placement));
        currentMessage = null;
    }

    private void StopWaitingForRewardedVideoClosed()
    {
        rvIsOpen = false;
        if (skippedCoroutine is null) return;
        skippedCoroutine.Stop();
        skippedCoroutine = null;
    }

    private void WaitForRewardedVideoFinished()
    {
        if (waitingForRV)
        {
            Hub.Dispatch(RequestDisableInputMessage.Instance);
            skippedCoroutine = CoroutineUtils.DelayRealSeconds(GameController.Instance, OnRewardedVideoSkippedDelayOver, RewardAfterCloseSeconds);
            return;
        }
        if (currentMessage is null)
        {
            bi!.GameAnalytics.EventError("RVFinish with no current message");
            return;
        }
        Hub.Dispatch(new RewardedVideoFinishedAndClosedMessage(currentMessage.Placement));
        currentMessage = null;
    }

    private void OnRewardedVideoSkippedDelayOver()
    {
        waitingForRV = false;
        skippedCoroutine = null;
        EnableInput();
        if (currentMessage is null)
        {
            bi!.GameAnalytics.EventError("RVTimeout with no current message");
            return;
        }
        Hub.Dispatch(new RewardedVideoSkippedMessage(currentMessage.Placement));
        OnRVFailed();
    }

    private void OnRVFailed()
    {
        rvIsOpen = false;
        if (currentMessage is null)
        {
            bi!.GameAnalytics.EventError("RVFailed with no current message");
            return;
        }
        DebugLog.Log("Entered RV failed");
        Hub.Dispatch(currentMessage.GenerateFailedResponseMessage());
        bi!.GameAnalytics.EventRewardedVideo(GAAdAction.FailedShow, AdsController.AdNetworkName, currentMessage.Placement ?? "");
        currentMessage = null;
        StopWaitingForRewardedVideoFinished();
    }

    private void StopWaitingForRewardedVideoFinished()
    {
        waitingForRV = false;
        if (skippedCoroutine is null) return;
        skippedCoroutine.Stop();
        EnableInput();
        skippedCoroutine = null;
    }

    private static void EnableInput() => Hub.Dispatch(RequestEnableInputMessage.Instance);
}
