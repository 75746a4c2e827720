/*
 * Turns one hub message into a request to show a menu. OnCreate subscribes to the type its
 * predicate gives, OnMessage filters on it and calls the virtual ShowMenu, and OnDestroyed
 * unsubscribes.
 */
using Kelto;
using Kelto.Audio;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Module.Stages;

/// <summary>Shows a menu when a message of exactly the type its predicate names arrives on the global hub.</summary>
public class ShowMenuOnMessageController : KeltoBehaviour, IMessageHandler
{
    [Required] public MenuController? menu;
    [Required] public IMessagePredicate? triggerMessage;
    public AudioEvent? soundOnTrigger;

    /// <summary>
    /// Kept from OnCreate so that unsubscribing uses the very type subscribed to; null means
    /// OnCreate never got that far.
    /// </summary>
    private Type? messageType;

    protected override void OnCreate()
    {
        messageType = triggerMessage!.GetMessageType();
        GlobalMessagesHub.Instance.Subscribe(messageType, this);
    }

    protected override void OnDestroyed()
    {
        if (messageType is not null) GlobalMessagesHub.Instance.Unsubscribe(messageType, this);
        base.OnDestroyed();
    }

    public virtual void OnMessage(object message)
    {
        if (message.GetType() != messageType) return;
        ShowMenu();
        // Plays at the trigger, even when an override of ShowMenu only schedules the menu.
        soundOnTrigger?.Play();
    }

    public virtual void ShowMenu() => GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(menu, null));
}
