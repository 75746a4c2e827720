using Kelto.Collections;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// A list on screen over the pool on its own object: each entry shown is a lent item with its own bag. The list keeps
/// no entries of its own (the pool's shown items are the list) and passes its node's show, refresh and hide on to them.
/// </summary>
public class ListView : Component, IUIView
{
    private readonly Dictionary<SceneObject, ListViewItemController?> itemControllers = new();
    private UIObjectPool? pool;

    protected UIObjectPool Pool => pool!;

    protected override void OnCreate() => pool = GetComponent<UIObjectPool>();

    /// <summary>Nothing here; a list that fills itself once does it in its override.</summary>
    public virtual void OneTimeInitialization() { }

    // A node refreshed every frame passes no message: the shared empty wrappers spare it an allocation a frame.
    public virtual void Show(object? message) => ForwardToItems(message is null ? UIShowMessage.Empty : new UIShowMessage(message));

    public virtual void Refresh(object? message) => ForwardToItems(message is null ? UIRefreshMessage.Empty : new UIRefreshMessage(message));

    public virtual void Hide() => ForwardToItems(UIParentHiddenMessage.Instance);

    public ListViewItemController? ShowItem(IParametersModel parameters) => ShowItem(parameters.GetDictionary());

    /// <summary>One more entry with the bag; none when every item is lent and the pool cannot grow.</summary>
    public ListViewItemController? ShowItem(Dictionary<string, object?> parameters) => Pool.Borrow<ListViewItemController>(parameters);

    public void HideAll() => Pool.ReturnAll();

    public virtual bool ShouldForwardMessageToItem(CanvasGroup item, object message) => item.IsShown();

    /// <summary>The shown items, in pool order.</summary>
    public List<CanvasGroup> GetShownItems()
    {
        var shown = new List<CanvasGroup>();
        for (var i = 0; i < Pool.TotalSize; i++)
        {
            if (Pool[i].IsShown()) shown.Add(Pool[i]);
        }
        return shown;
    }

    public List<ListViewItemController?> GetShownItemControllers() => GetShownItems().ConvertAll(GetItemController);

    /// <summary>Each shown item's <typeparamref name="T"/>, none where it has none.</summary>
    public List<T?> GetShownItemComponents<T>() where T : class => GetShownItems().ConvertAll(item => item.GetComponent<T>());

    /// <summary>The item's controller, looked up once (also when it has none).</summary>
    public ListViewItemController? GetItemController(CanvasGroup item)
    {
        if (itemControllers.TryGetValue(item.SceneObject, out var controller)) return controller;
        controller = item.GetComponent<ListViewItemController>();
        itemControllers.Add(item.SceneObject, controller);
        return controller;
    }

    // The pool may grow while a message is handled: its size is read again at every step.
    private void ForwardToItems(object message)
    {
        for (var i = 0; i < Pool.TotalSize; i++)
        {
            var item = Pool[i];
            if (ShouldForwardMessageToItem(item, message)) GetItemController(item)?.OnMessage(message);
        }
    }
}
