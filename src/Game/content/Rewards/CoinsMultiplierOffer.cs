using Kelto;
using Kelto.UI;
using Module.Stages;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Draws the win menu's multiplier until it has paid for this race: the menu refreshes as popups over it come and go,
/// and without it the button would come back for a second payment. The next race won offers it again.
/// </summary>
public sealed class CoinsMultiplierOffer : Component, IShouldDraw, IMessageHandler
{
    private bool paid;

    protected override void OnCreate()
    {
        GlobalMessagesHub.Instance.Subscribe<RequestRewardCoinsMultiplierMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<StageClearedMessage>(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<RequestRewardCoinsMultiplierMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<StageClearedMessage>(this);
    }

    public void OnMessage(object message) => paid = message.GetType() == typeof(RequestRewardCoinsMultiplierMessage);

    public bool ShouldDraw(object? message) => !paid;
}
