/*
 * Routes two messages into the shared SelectedItemModel: a select request goes to its SelectItem,
 * and a page change empties it.
 */
using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>Selects the item a cell asks for, and drops the selection whenever the page changes.</summary>
public sealed class SelectedItemController : ScriptableController, IMessageHandler
{
    [Required] public SelectedItemModel? model;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestSelectItemMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<CurrentPanelChangedMessage>(this);
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestSelectItemMessage))
        {
            // No dispatch here, because SelectItem announces the selection itself before equipping
            // an unlocked item.
            model!.SelectItem((RequestSelectItemMessage)message);
        }
        else if (type == typeof(CurrentPanelChangedMessage))
        {
            // Cleared before the announcement, so DrawIfHasSelectedItem already answers false when
            // views react; reading the model's Id or Name now would throw.
            model!.Model = null;
            GlobalMessagesHub.Instance.Dispatch(SelectedItemUpdatedMessage.Instance);
        }
    }
}
