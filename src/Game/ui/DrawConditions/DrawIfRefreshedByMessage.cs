using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Draws while its node is shown or refreshed by one of the listed message types, and not for any other cause
/// (the opposite with <see cref="showIfRefreshedByMessage"/> off). The listed types both show and refresh the node.
/// </summary>
public sealed class DrawIfRefreshedByMessage : Component, IShouldDraw, IShowUIMessagesSubscriber, IRefreshUIMessagesSubscriber
{
    /// <summary>Each a message predicate; any other entry counts as none.</summary>
    public object?[] showOnMessages = [];
    public bool showIfRefreshedByMessage = true;

    private IMessagePredicate?[] _showOnMessages = [];
    private bool _showIfRefreshedByMessage;

    protected override void OnCreate()
    {
        _showOnMessages = Array.ConvertAll(showOnMessages, static entry => entry as IMessagePredicate);
        _showIfRefreshedByMessage = showIfRefreshedByMessage;
    }

    public bool ShouldDraw(object? message)
    {
        if (message is not null)
        {
            var type = message.GetType();
            foreach (var predicate in _showOnMessages)
            {
                if (predicate is not null && predicate.GetMessageType() == type) return _showIfRefreshedByMessage;
            }
        }
        return !_showIfRefreshedByMessage;
    }

    public void SubscribeToShowMessages(UIController controller)
    {
        foreach (var predicate in _showOnMessages)
        {
            if (predicate is not null) controller.SubscribeToShowMessage(predicate.GetMessageType());
        }
    }

    public void SubscribeToRefreshMessages(UIController controller)
    {
        foreach (var predicate in _showOnMessages)
        {
            if (predicate is not null) controller.SubscribeToRefreshMessage(predicate.GetMessageType());
        }
    }
}
