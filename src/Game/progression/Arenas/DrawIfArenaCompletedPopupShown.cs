/*
 * Keeps one flag telling whether the popup hidden last was the arena-completed one. ShouldDraw
 * both updates and returns it, so any other message, or none, repeats the previous answer. Both
 * subscription methods register the two message types that can change the flag.
 */
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Product;

/// <summary>Draws right after the arena-completed popup is hidden, until the next screen is shown.</summary>
public sealed class DrawIfArenaCompletedPopupShown : Component, IShouldDraw, IShowUIMessagesSubscriber, IRefreshUIMessagesSubscriber
{
    [Required] public MenuController? arenaCompletedPopup;

    private bool arenaPopupWasShown;

    public bool ShouldDraw(object? message)
    {
        // Popups are compared by name, so hiding a different one clears the flag too.
        if (message is RequestHidePopupMessage hidden) arenaPopupWasShown = hidden.MenuUIPrefab?.Name == arenaCompletedPopup!.Name;
        else if (message is RootUIShownMessage) arenaPopupWasShown = false;
        return arenaPopupWasShown;
    }

    public void SubscribeToShowMessages(UIController controller) => Subscribe(controller.SubscribeToShowMessage);

    public void SubscribeToRefreshMessages(UIController controller) => Subscribe(controller.SubscribeToRefreshMessage);

    private static void Subscribe(Action<Type> subscribe)
    {
        subscribe(typeof(RequestHidePopupMessage));
        subscribe(typeof(RootUIShownMessage));
    }
}
