using Kelto.RateUs.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.RateUs;

/// <summary>
/// The rate-us popup's two actions: the game's store page and a prepared feedback mail. Each also remembers, once, in
/// the saved record that the player went there, whether or not a store or mail program opened.
/// </summary>
public class FeedbackController : ScriptableController, IMessageHandler
{
    private const string StorePage = "/store/apps/details?id=";

    [Required] public GameStateManager? gameStateManager;
    [Required] public GameModel? gameModel;
    /// <summary>The title in the mail's subject; left empty, the product name.</summary>
    public string gameTitle = "";
    /// <summary>The store's host, reached over https.</summary>
    public string storeHost = "";
    /// <summary>Where the feedback mail goes.</summary>
    public string supportAddress = "";
    /// <summary>The store page, made at wake.</summary>
    public string url = "";

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestRateGameMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestLeaveFeedbackGameMessage>(this);
        var gameNamespace = gameModel?.GameNamespace;
        DebugLog.WarningAssert(!string.IsNullOrEmpty(gameNamespace), "GameModel GameNamespace is null or empty.");
        url = "https://" + storeHost + StorePage + gameNamespace;
        if (string.IsNullOrEmpty(gameTitle)) gameTitle = gameModel?.ProductName ?? "";
    }

    public virtual void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestRateGameMessage)) Rate();
        else if (type == typeof(RequestLeaveFeedbackGameMessage)) Feedback();
    }

    public virtual string GetEmailBody() => "Device: " + GameController.Instance.GetDeviceName() + "\nVersion: " + gameStateManager?.ApplicationVersion;

    public virtual string GetEmailSubject() => gameTitle + " - Feedback";

    private void Rate()
    {
        World.Current.Links.Open(url);
        if (GameState.Instance is not { RatedGame: false } state) return;
        state.RatedGame = true;
        gameStateManager?.Save();
    }

    private void Feedback()
    {
        World.Current.Links.Open(MailLinkUtils.Build(supportAddress, GetEmailSubject(), GetEmailBody()));
        if (GameState.Instance is not { SentFeedback: false } state) return;
        state.SentFeedback = true;
        gameStateManager?.Save();
    }
}
