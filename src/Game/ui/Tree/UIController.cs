using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// A node of a screen's UI tree: shown or hidden, in answer to messages only. The state lives in the canvas group
/// (shown while its opacity is above 0), the views on the object do the showing, the draw conditions decide whether
/// it may show. What a node receives it passes down through the messages hub on its own object, to which the nodes
/// below subscribe; so a message type wanted anywhere in a tree is subscribed along the whole path down to it.
///
/// Life of a node: created with its screen (components collected, framework messages subscribed on the parent
/// hub); the one-time initialisation message switches those subscriptions to the show, refresh and parent-hidden
/// wrappers; each show puts its custom refresh and hide types in force and its show types out, each hide the
/// reverse. A node whose parent was hidden keeps its visible canvas group, so it still counts as shown, but its
/// views were told to hide and it hears nothing until the parent forwards again.
/// </summary>
public class UIController : KeltoUIBehaviour, IMessageHandler
{
    private const int PathLevels = 10;

    public IMessagePredicate?[]? showMessages;
    public IMessagePredicate?[]? refreshMessages;
    public IMessagePredicate?[]? hideMessages;
    /// <summary>Left empty, the canvas group on the node's own object.</summary>
    public CanvasGroup? canvasGroup;

    private IInitializableModel[] initializables = [];
    private IShouldDraw[] shouldDrawables = [];
    private IUIView[] views = [];
    private IShowUIMessagesSubscriber[] showMessagesSubscribers = [];
    private IRefreshUIMessagesSubscriber[] refreshMessagesSubscribers = [];
    private IHideUIMessagesSubscriber[] hideMessagesSubscribers = [];
    private IMessagesFilter[] messagesFilters = [];
    private readonly HashSet<Type> showMessagesTypes = [];
    private readonly HashSet<Type> refreshMessagesTypes = [];
    private readonly HashSet<Type> hideMessagesTypes = [];
    private MessagesHub? parentMessagesHub;
    private MessagesHub? forwardingMessagesHub;

    /// <summary>Active by its own flag, and its canvas group (when it has one) visible.</summary>
    public bool IsShown => SceneObject.ActiveSelf && (canvasGroup is null || canvasGroup.IsShown());

    public int ShowMessagesCount => showMessages?.Length ?? 0;
    public int RefreshMessagesCount => refreshMessages?.Length ?? 0;
    public int HideMessagesCount => hideMessages?.Length ?? 0;

    protected string Path => Transform.PathInHierarchy(PathLevels);

    protected override void OnCreate()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        initializables = SceneObject.GetComponents<IInitializableModel>();
        shouldDrawables = SceneObject.GetComponents<IShouldDraw>();
        views = SceneObject.GetComponents<IUIView>();
        showMessagesSubscribers = SceneObject.GetComponents<IShowUIMessagesSubscriber>();
        refreshMessagesSubscribers = SceneObject.GetComponents<IRefreshUIMessagesSubscriber>();
        hideMessagesSubscribers = SceneObject.GetComponents<IHideUIMessagesSubscriber>();
        messagesFilters = SceneObject.GetComponents<IMessagesFilter>();
        if (shouldDrawables.Length > 0 && canvasGroup is null)
        {
            DebugLog.Assert(false, Path + " has no CanvasGroup but it has IShouldDraw! " + shouldDrawables[0]);
        }

        parentMessagesHub = Transform.Parent?.SceneObject.GetComponentInParent<MessagesHub>(includeInactive: true);
        forwardingMessagesHub = GetComponent<MessagesHub>();
        if (parentMessagesHub is null) return;
        parentMessagesHub.Subscribe<UIOneTimeInitializationMessage>(this);
        forwardingMessagesHub?.AutoSubscribeToParentHub(parentMessagesHub, this);
    }

    protected override void OnDestroyed()
    {
        if (parentMessagesHub is not null)
        {
            parentMessagesHub.Unsubscribe<UIOneTimeInitializationMessage>(this);
            parentMessagesHub.Unsubscribe<UIShowMessage>(this);
            parentMessagesHub.Unsubscribe<UIRefreshMessage>(this);
            parentMessagesHub.Unsubscribe<UIParentHiddenMessage>(this);
        }
        UnsubscribeFromCustomShowMessages();
        UnsubscribeFromCustomRefreshMessages();
        UnsubscribeFromCustomHideMessages();
    }

    public virtual void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(UIOneTimeInitializationMessage))
        {
            foreach (var view in views) view.OneTimeInitialization();
            if (parentMessagesHub is not null)
            {
                parentMessagesHub.Unsubscribe<UIOneTimeInitializationMessage>(this);
                parentMessagesHub.Subscribe<UIShowMessage>(this);
                parentMessagesHub.Subscribe<UIRefreshMessage>(this);
                parentMessagesHub.Subscribe<UIParentHiddenMessage>(this);
            }
            ForwardMessage(message);
            return;
        }

        var judged = message is IWrapperMessage { OriginalMessage: { } original } ? original : message;
        foreach (var filter in messagesFilters)
        {
            if (!filter.ShouldHandleMessage(judged)) return;
        }

        if (type == typeof(UIShowMessage))
        {
            if (OnShowMessage(((UIShowMessage)message).OriginalMessage)) ForwardMessage(message);
            return;
        }
        if (!IsShown)
        {
            OnMessageWhenHidden(message, type);
            return;
        }
        if (!SceneObject.ActiveInHierarchy) DebugLog.Assert(false, Path + " got " + message + " but is not active in hierarchy!");
        OnMessageWhenShown(message, type);
    }

    /// <summary>Makes the node decide again, as a refresh reaching it would: a hidden node gets a chance to show.</summary>
    public void Refresh() => OnMessage(UIRefreshMessage.Empty);

    public void Hide()
    {
        LogUI("{0} Hide call", this, null);
        _Hide();
    }

    public void SubscribeToShowMessage(Type messageType) => AddCustomType(showMessagesTypes, messageType);

    public void SubscribeToRefreshMessage(Type messageType) => AddCustomType(refreshMessagesTypes, messageType);

    public void SubscribeToHideMessage(Type messageType) => AddCustomType(hideMessagesTypes, messageType);

    protected virtual void OnMessageWhenHidden(object message, Type type)
    {
        if (showMessagesTypes.Contains(type))
        {
            if (OnShowMessage(message)) ForwardMessage(new UIShowMessage(message));
        }
        else if (type == typeof(UIRefreshMessage))
        {
            var wrapped = ((UIRefreshMessage)message).OriginalMessage;
            OnMessage(wrapped is null ? UIShowMessage.Empty : new UIShowMessage(wrapped));
        }
    }

    protected virtual void OnMessageWhenShown(object message, Type type)
    {
        if (type == typeof(UIParentHiddenMessage))
        {
            OnHidden();
        }
        else if (type == typeof(UIRefreshMessage))
        {
            if (OnRefreshMessage(((UIRefreshMessage)message).OriginalMessage)) ForwardMessage(message);
        }
        else if (refreshMessagesTypes.Contains(type))
        {
            if (OnRefreshMessage(message)) ForwardMessage(new UIRefreshMessage(message));
        }
        else if (hideMessagesTypes.Contains(type))
        {
            LogUI("{0} Hide message ({1})", this, message);
            _Hide();
        }
        else
        {
            ForwardMessage(message);
        }
    }

    protected bool OnShowMessage(object? message)
    {
        if (ShouldDraw(message))
        {
            Show(message);
            return true;
        }
        LogUI("{0} Show>Hide ({1})", this, message);
        _Hide();
        return false;
    }

    protected bool OnRefreshMessage(object? message)
    {
        if (ShouldDraw(message))
        {
            Refresh(message);
            return true;
        }
        LogUI("{0} Refresh>Hide ({1})", this, message);
        _Hide();
        return false;
    }

    protected bool ShouldDraw(object? message)
    {
        foreach (var model in initializables) model.Initialize();
        foreach (var condition in shouldDrawables)
        {
            if (!condition.ShouldDraw(message)) return false;
        }
        return true;
    }

    protected void Show(object? message)
    {
        LogUI("{0} Show ({1})", this, message);
        canvasGroup?.Show();
        UnsubscribeFromCustomShowMessages();
        SubscribeToCustomRefreshMessages();
        SubscribeToCustomHideMessages();
        foreach (var view in views) view.Show(message);
    }

    protected void Refresh(object? message)
    {
        LogUI("{0} Refresh ({1})", this, message);
        foreach (var view in views) view.Refresh(message);
    }

    protected virtual void _Hide()
    {
        if (canvasGroup is null) DebugLog.Assert(false, Path + " has no CanvasGroup but we tried to hide it!");
        canvasGroup!.Hide();
        OnHidden();
    }

    protected void OnHidden()
    {
        foreach (var view in views) view.Hide();
        UnsubscribeFromCustomRefreshMessages();
        UnsubscribeFromCustomHideMessages();
        SubscribeToCustomShowMessages();
        ForwardMessage(UIParentHiddenMessage.Instance);
    }

    protected void SubscribeToCustomShowMessages()
    {
        foreach (var subscriber in showMessagesSubscribers) subscriber.SubscribeToShowMessages(this);
        SubscribeListed(showMessages, "Null show message at index #", showMessagesTypes);
    }

    protected void SubscribeToCustomRefreshMessages()
    {
        foreach (var subscriber in refreshMessagesSubscribers) subscriber.SubscribeToRefreshMessages(this);
        SubscribeListed(refreshMessages, "Null refresh message at index #", refreshMessagesTypes);
    }

    protected void SubscribeToCustomHideMessages()
    {
        foreach (var subscriber in hideMessagesSubscribers) subscriber.SubscribeToHideMessages(this);
        SubscribeListed(hideMessages, "Null hide message at index #", hideMessagesTypes);
    }

    protected void UnsubscribeFromCustomShowMessages() => UnsubscribeCustomTypes(showMessagesTypes, refreshMessagesTypes, hideMessagesTypes);

    protected void UnsubscribeFromCustomRefreshMessages() => UnsubscribeCustomTypes(refreshMessagesTypes, showMessagesTypes, hideMessagesTypes);

    protected void UnsubscribeFromCustomHideMessages() => UnsubscribeCustomTypes(hideMessagesTypes, showMessagesTypes, refreshMessagesTypes);

    /// <summary>Messages only travel downwards: to the nodes subscribed on this node's own hub, if it has one.</summary>
    protected void ForwardMessage(object message) => forwardingMessagesHub?.OnMessage(message);

    private void SubscribeListed(IMessagePredicate?[]? predicates, string nullEntryText, HashSet<Type> types)
    {
        if (predicates is null) return;
        for (var i = 0; i < predicates.Length; i++)
        {
            var predicate = predicates[i];
            if (predicate is null) DebugLog.Assert(false, nullEntryText + i + " at UIController on " + Path);
            AddCustomType(types, predicate!.GetMessageType());
        }
    }

    private void AddCustomType(HashSet<Type> types, Type messageType)
    {
        if (types.Add(messageType)) parentMessagesHub?.Subscribe(messageType, this);
    }

    /// <summary>A type still used by another kind stays subscribed; the parent's own subscriptions are left as they are.</summary>
    private void UnsubscribeCustomTypes(HashSet<Type> types, HashSet<Type> other, HashSet<Type> third)
    {
        if (parentMessagesHub is not null)
        {
            foreach (var type in types)
            {
                if (!other.Contains(type) && !third.Contains(type)) parentMessagesHub.Unsubscribe(type, this);
            }
        }
        types.Clear();
    }

    private static void LogUI(string format, object node, object? message)
    {
        if (DebugLog.ShouldLog(LogTag.UI)) DebugLog.Log(LogTag.UI, string.Format(format, node, message));
    }
}
