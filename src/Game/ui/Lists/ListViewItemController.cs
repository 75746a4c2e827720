using Kelto.Collections;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// The root of one pooled list item: takes the bag it is lent with, shows, refreshes and hides the views on its own
/// object and passes each message on to the item's own UI tree through its hub. The first lending also sends the
/// tree its one-time initialisation; every lending brings the item's models up to date.
/// </summary>
public sealed class ListViewItemController : KeltoBehaviour, IPoolable, IMessageHandler, IParametersModelOwner
{
    private const int PathLevels = 5;

    private CanvasGroup? canvasGroup;
    private MessagesHub? forwardingMessagesHub;
    private ParametersModelComponent? parameters;
    private IInitializableModel[] initializables = [];
    private IUIView[] views = [];
    private bool wasInitialized;

    /// <summary>A name slot; nothing reads it.</summary>
    public string PoolName { get; set; } = "";

    public IParametersModel Parameters => parameters!;

    /// <summary>Active by its own flag, and its canvas group (when it has one) shown.</summary>
    public bool IsShown => SceneObject.ActiveSelf && (canvasGroup is null || canvasGroup.IsShown());

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        forwardingMessagesHub = GetComponent<MessagesHub>();
        parameters = GetComponent<ParametersModelComponent>();
        initializables = SceneObject.GetComponents<IInitializableModel>();
        views = SceneObject.GetComponents<IUIView>();
    }

    /// <summary>A dictionary as the first argument becomes the item's bag, adopted as it is.</summary>
    public int Activate(object[] activateParams)
    {
        if (activateParams.Length > 0 && activateParams[0] is Dictionary<string, object?> bag) parameters?.Set(bag);
        if (!wasInitialized)
        {
            wasInitialized = true;
            Forward(UIOneTimeInitializationMessage.Instance);
        }
        foreach (var model in initializables) model.Initialize();
        return 1;
    }

    public void ReturnSelf()
    {
        canvasGroup?.Hide();
        OnHidden();
    }

    public void OnMessage(object message)
    {
        DebugLog.AssertFormat(IsShown, "{0} got a message ({1}) when hidden", SceneObject.PathInHierarchy(PathLevels), message.GetType().Name);
        var type = message.GetType();
        if (type == typeof(UIParentHiddenMessage))
        {
            OnHidden();
            return;
        }
        if (type == typeof(UIShowMessage))
        {
            canvasGroup?.Show();
            var shownBy = ((UIShowMessage)message).OriginalMessage;
            foreach (var view in views) view.Show(shownBy);
        }
        else if (type == typeof(UIRefreshMessage))
        {
            var refreshedBy = ((UIRefreshMessage)message).OriginalMessage;
            foreach (var view in views) view.Refresh(refreshedBy);
        }
        Forward(message);
    }

    private void OnHidden()
    {
        foreach (var view in views) view.Hide();
        Forward(UIParentHiddenMessage.Instance);
    }

    private void Forward(object message) => forwardingMessagesHub?.OnMessage(message);
}
