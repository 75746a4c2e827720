using Kelto.Collections;
using Kelto.Messages;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Owns the screens of one canvas by name and carries out the UI commands sent on the global hub. As a global
/// subscriber it sees every message after its typed subscribers and hands it to each shown root UI, in creation
/// order, before acting on it.
///
/// Order of events seen by the rest of the game:
///  - menu change from C to N: the leaving root UIs that move out announce it and start; 0.25 s of real time later
///    (at once when none moves out) every shown one of them is hidden and announces it (C's shared root UIs, each
///    popup's shared root UIs and the popup, bottom popup first, C last); input comes back on; N is drawn;
///  - popup that hides the others: the same for the listed popups; the remaining layers are re-sorted; input on;
///    the popup is drawn;
///  - popup on top of the others: it is drawn, nothing is hidden;
///  - popup hide: move-out, then the popup and its no longer used shared root UIs are hidden (the popup first);
///    re-sorted; input on; no shown event follows.
/// Drawing a screen shows or refreshes its shared root UIs behind, itself and those in front, in slots in front of
/// every other root UI, then announces it at once, or, when a move-in started, after 0.4 s of real time with input
/// off in between. Both waits run in real time on this component, so they survive a paused clock and die with it.
/// A command arriving while one waits runs on the state as it is; the waiting step then hides what the latest
/// move-out collected.
/// </summary>
public sealed class CanvasController : KeltoBehaviour, IMessageHandler
{
    public const float MOVE_IN_DURATION = 0.4f;
    public const float MOVE_OUT_DURATION = 0.25f;
    private const string ResourceFolder = "UI/";
    private const int ScratchCapacity = 8;

    private UIStackModel? uiModel;
    private CanvasSortingController? sortingController;
    private CanvasGroup? canvasGroup;
    private readonly Dictionary<string, RootUIController> rootUIByName = new(StringComparer.Ordinal);
    /// <summary>The same root UIs in creation order: the order messages reach them in.</summary>
    private readonly List<RootUIController> rootUIs = [];
    private bool isDuringBatchHide;
    private readonly List<string> helperStringList = new(ScratchCapacity);
    private readonly List<RootUIController> rootUIsToHide = new(ScratchCapacity);
    private readonly List<RootUIController> helperRootUIControllerList = new(ScratchCapacity);
    private readonly List<RootUIController> stackOrder = new(ScratchCapacity);

    private UIStackModel Model => uiModel!;

    protected override void OnCreate()
    {
        uiModel = GetComponent<UIStackModel>();
        sortingController = GetComponent<CanvasSortingController>();
        canvasGroup = GetComponent<CanvasGroup>();
        DebugLog.Assert(uiModel is not null && sortingController is not null && canvasGroup is not null,
            SceneObject + " needs a UIStackModel, a CanvasSortingController and a CanvasGroup beside its CanvasController");
        var scaler = GetComponent<CanvasScaler>();
        DebugLog.Assert(scaler is not null, SceneObject + " needs a CanvasScaler beside its CanvasController");
        CanvasSize.CalculateSize(scaler!);
        GlobalMessagesHub.Instance.SubscribeGlobalSubscriber(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.UnsubscribeGlobalSubscriber(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(SceneLoadedMessage)) ShowInitialMenu();
        else HandleMessage(message);
    }

    public void EnableInput() => canvasGroup!.Interactable = true;

    public void DisableInput() => canvasGroup!.Interactable = false;

    private void HandleMessage(object message)
    {
        // Root UIs are never removed, so the ones made while forwarding are appended past this count.
        var count = rootUIs.Count;
        for (var i = 0; i < count; i++)
        {
            var rootUI = rootUIs[i];
            if (rootUI.IsShown) rootUI.OnMessage(message);
        }

        var type = message.GetType();
        if (type == typeof(RootUIHiddenMessage)) OnRootUIHidden(((RootUIHiddenMessage)message).RootUIPrefab!);
        else if (type == typeof(RequestShowUIMessage)) OnShowRequest((RequestShowUIMessage)message);
        else if (type == typeof(RequestHideTopPopupMessage)) HideTopPopup();
        else if (type == typeof(RequestHidePopupMessage)) OnHidePopupRequest((RequestHidePopupMessage)message);
        else if (type == typeof(RequestShowInfoMessage)) ShowTextPopup(Model.InformationPopup, (RequestShowInfoMessage)message);
        else if (type == typeof(RequestShowErrorMessage)) ShowTextPopup(Model.ErrorPopup, (RequestShowErrorMessage)message);
        else if (type == typeof(RequestEnableInputMessage)) EnableInput();
        else if (type == typeof(RequestDisableInputMessage)) DisableInput();
    }

    private void ShowInitialMenu()
    {
        var model = Model;
        var template = model.OverrideInitialMenu ?? model.InitialMenu;
        if (template is null) return;
        model.OverrideInitialMenu = null;
        ShowMenu((MenuController)InstanceOf(template), null);
    }

    private void OnRootUIHidden(RootUIController hidden)
    {
        var model = Model;
        if (model.CurrentMenu is { } current && current.Name == hidden.Name)
        {
            model.RemoveFromBreadcrumbsIfLast(current);
            model.CurrentMenu = null;
            return;
        }
        if (model.RemoveFromPopupsStack(hidden.Name) && !isDuringBatchHide) ResetStackOrders();
    }

    private void OnShowRequest(RequestShowUIMessage request)
    {
        var template = request.MenuUIPrefab;
        DebugLog.Assert(template is not null, request + " names no menu or popup");
        var screen = (MenuController)InstanceOf(template!);
        if (screen.IsPopup) ShowPopup(screen, request.Parameters);
        else if (Model.CurrentMenu is { } current) ToggleMenu(current, screen, request.Parameters);
        else ShowMenu(screen, request.Parameters);
    }

    private void OnHidePopupRequest(RequestHidePopupMessage request)
    {
        var template = request.MenuUIPrefab;
        DebugLog.Assert(template is not null, request + " names no popup");
        var popup = (MenuController)InstanceOf(template!);
        if (!popup.IsPopup) DebugLog.Assert(false, string.Format("RequestHidePopupMessage sent with {0} which is not marked as a popup!", popup));
        HidePopup(popup);
    }

    private void HideTopPopup()
    {
        if (Model.GetTopPopup() is { } top) HidePopup(top);
    }

    private void ShowTextPopup(MenuController? template, TextPopupMessageBase request)
    {
        DebugLog.Assert(template is not null, SceneObject + " has no popup set for " + request);
        ShowPopup((MenuController)InstanceByName(template!.Name), request.GetParameters());
    }

    private void ShowMenu(MenuController menu, IParametersModel? parameters)
    {
        if (menu.IsPopup) DebugLog.Assert(false, "ShowMenu called with a popup! " + menu);
        Model.AddToBreadcrumbs(menu);
        Model.CurrentMenu = menu;
        DrawOnTop(menu, parameters);
    }

    private void ToggleMenu(MenuController current, MenuController next, IParametersModel? parameters)
    {
        if (next.IsPopup) DebugLog.Assert(false, "ToggleMenu called with a popup! " + next);
        var model = Model;
        model.AddToBreadcrumbs(next);
        model.NextMenu = next;

        var names = helperStringList;
        names.Clear();
        AddSharedNames(current, names);
        foreach (var popup in model.PopupsStack)
        {
            AddSharedNames(popup, names);
            names.Add(popup.Name);
        }
        RemoveSharedNames(next, names);
        names.Add(current.Name);
        MoveOut(names, () => ContinueHideAndShowNextMenu(parameters));
    }

    private void ContinueHideAndShowNextMenu(IParametersModel? parameters)
    {
        var model = Model;
        DebugLog.Assert(model.CurrentMenu is not null, "ContinueHideAndShowNextMenu called when uiModel.CurrentMenu is null. This is unexpected");
        DebugLog.Assert(model.NextMenu is not null, "ContinueHideAndShowNextMenu called when uiModel.NextMenu is null. This is unexpected");
        BatchHide();
        EnableInput();
        model.CurrentMenu = null;
        var next = model.NextMenu!;
        model.NextMenu = null;
        ShowMenu(next, parameters);
    }

    private void ShowPopup(MenuController popup, IParametersModel? parameters)
    {
        if (!popup.IsPopup) DebugLog.Assert(false, "ShowPopup called with a menu! " + popup);
        var model = Model;
        if (!popup.HideOtherPopupsWhenShown || !model.IsAnyPopupShown)
        {
            model.AddPopupToStack(popup);
            DrawOnTop(popup, parameters);
            return;
        }

        var names = helperStringList;
        names.Clear();
        foreach (var below in model.PopupsStack)
        {
            AddSharedNames(below, names);
            names.Add(below.Name);
        }
        if (model.CurrentMenu is { } current) RemoveSharedNames(current, names);
        RemoveSharedNames(popup, names);
        // Already on the stack, it stays up and is drawn again: hidden, its hidden event would take it off the new stack.
        names.Remove(popup.Name);
        model.ClearPopupStack();
        model.AddPopupToStack(popup);
        MoveOut(names, () =>
        {
            BatchHide();
            ResetStackOrders();
            EnableInput();
            DrawOnTop(popup, parameters);
        });
    }

    /// <summary>
    /// Hides the popup with its shared root UIs, keeping those a remaining layer still uses. The popup itself goes
    /// even when it is on the stack again: one hide closes what the person sees, and its hidden event takes the
    /// other entry off.
    /// </summary>
    private void HidePopup(MenuController popup)
    {
        if (!popup.IsPopup) DebugLog.Assert(false, "HidePopup called with a menu! " + popup);
        var model = Model;
        model.RemoveFromPopupsStack(popup);

        var names = helperStringList;
        names.Clear();
        names.Add(popup.Name);
        AddSharedNames(popup, names);
        foreach (var remaining in model.PopupsStack)
        {
            if (remaining.Name != popup.Name) names.Remove(remaining.Name);
            RemoveSharedNames(remaining, names);
        }
        if (model.CurrentMenu is { } current) RemoveSharedNames(current, names);
        MoveOut(names, () =>
        {
            BatchHide();
            ResetStackOrders();
            EnableInput();
        });
    }

    private void MoveOut(List<string> names, Action continuation)
    {
        rootUIsToHide.Clear();
        var moving = helperRootUIControllerList;
        moving.Clear();
        foreach (var name in names)
        {
            // A root UI that several layers use is listed once per layer, but moves out and hides once.
            if (!rootUIByName.TryGetValue(name, out var rootUI) || !rootUI.IsShown || rootUIsToHide.Contains(rootUI)) continue;
            rootUIsToHide.Add(rootUI);
            if (rootUI.IsMovingOut) moving.Add(rootUI);
        }
        if (moving.Count == 0)
        {
            continuation();
            return;
        }

        DisableInput();
        for (var i = 0; i < moving.Count; i++)
        {
            var rootUI = moving[i];
            GlobalMessagesHub.Instance.Dispatch(new RootUIMovingOutMessage(rootUI));
            rootUI.OnMessage(MoveUIOutMessage.Instance);
        }
        moving.Clear();
        CoroutineUtils.DelayRealSeconds(this, continuation, MOVE_OUT_DURATION);
    }

    private void BatchHide()
    {
        isDuringBatchHide = true;
        try
        {
            for (var i = 0; i < rootUIsToHide.Count; i++)
            {
                // Hidden meanwhile by another step: hiding it again would announce it twice.
                if (rootUIsToHide[i].IsShown) rootUIsToHide[i].Hide();
            }
            rootUIsToHide.Clear();
        }
        finally
        {
            isDuringBatchHide = false;
        }
    }

    private void DrawOnTop(MenuController screen, IParametersModel? parameters)
    {
        MovingInUIViewBase.IsAnyUIMovingThisFrame = false;
        var instance = (MenuController)InstanceByName(screen.Name);
        var behind = instance.SharedPrefabsBehind;
        var inFront = instance.SharedPrefabsInFront;
        var slot = sortingController!.SlotSize;
        var order = sortingController.AllocateSortingOrderInFront(rootUIs, behind.Length + inFront.Length + 1);

        foreach (var shared in behind)
        {
            Draw(InstanceOf(shared), parameters, order);
            order += slot;
        }
        Draw(instance, parameters, order);
        foreach (var shared in inFront)
        {
            order += slot;
            Draw(InstanceOf(shared), parameters, order);
        }

        var shown = new RootUIShownMessage(instance);
        if (!MovingInUIViewBase.IsAnyUIMovingThisFrame)
        {
            GlobalMessagesHub.Instance.Dispatch(shown);
            return;
        }
        GlobalMessagesHub.Instance.Dispatch(new RootUIMovingInMessage(instance));
        DisableInput();
        CoroutineUtils.DelayRealSeconds(this, () =>
        {
            EnableInput();
            GlobalMessagesHub.Instance.Dispatch(shown);
        }, MOVE_IN_DURATION);
    }

    private static void Draw(RootUIController rootUI, IParametersModel? parameters, int order)
    {
        rootUI.SetParameters(parameters);
        rootUI.ShowOrRefresh();
        rootUI.SortingController.SortingOrder = order;
    }

    /// <summary>
    /// Shows or refreshes every remaining layer and sorts them 0, 100, 200 ... from the current menu's rear shared
    /// root UI up; a root UI used by several layers sits in the topmost of them.
    /// </summary>
    private void ResetStackOrders()
    {
        var model = Model;
        DebugLog.Assert(model.CurrentMenu is not null, "Tried to reset UI Stack but no menu is showing.");
        stackOrder.Clear();
        AddLayer(model.CurrentMenu!);
        foreach (var popup in model.PopupsStack) AddLayer(popup);
        var slot = sortingController!.SlotSize;
        for (var i = 0; i < stackOrder.Count; i++)
        {
            var rootUI = stackOrder[i];
            rootUI.ShowOrRefresh();
            rootUI.SortingController.SortingOrder = i * slot;
        }
        stackOrder.Clear();
    }

    private void AddLayer(MenuController screen)
    {
        foreach (var shared in screen.SharedPrefabsBehind) MoveToEnd(InstanceOf(shared));
        MoveToEnd(screen);
        foreach (var shared in screen.SharedPrefabsInFront) MoveToEnd(InstanceOf(shared));
    }

    private void MoveToEnd(RootUIController rootUI)
    {
        stackOrder.Remove(rootUI);
        stackOrder.Add(rootUI);
    }

    /// <summary>The instance of a template (or of an instance's own name), made on first need.</summary>
    private RootUIController InstanceOf(RootUIController template)
    {
        if (rootUIByName.TryGetValue(template.Name, out var instance)) return instance;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == template.Name)
            {
                DebugLog.Assert(false, string.Format("WARNING! {0} has {1} in it by default! Remove it or the build will break", SceneObject.Name, template));
            }
        }
        return CreateInstance(template);
    }

    /// <summary>The instance of that name, made from the template in the resource folder on first need.</summary>
    private RootUIController InstanceByName(string name)
    {
        if (rootUIByName.TryGetValue(name, out var instance)) return instance;
        var template = World.Resources.Load<RootUIController>(ResourceFolder + name);
        DebugLog.Assert(template is not null, "Root UI '" + name + "' was not loaded! Make sure there is a Resources/" + ResourceFolder + name + " file in the project");
        return CreateInstance(template!);
    }

    private RootUIController CreateInstance(RootUIController template)
    {
        var name = template.Name;
        DebugLog.Assert(!rootUIByName.ContainsKey(name), name + " already instantiated! Check if UI name is in rootUIByName before instantiating");
        var instance = ComponentUtils.InstantiatePrefab(template, Transform, createActive: true);
        instance.OnMessage(UIOneTimeInitializationMessage.Instance);
        rootUIByName.Add(name, instance);
        rootUIs.Add(instance);
        return instance;
    }

    private static void AddSharedNames(MenuController screen, List<string> names)
    {
        foreach (var shared in screen.SharedPrefabsBehind) names.Add(shared.Name);
        foreach (var shared in screen.SharedPrefabsInFront) names.Add(shared.Name);
    }

    private static void RemoveSharedNames(MenuController screen, List<string> names)
    {
        foreach (var shared in screen.SharedPrefabsBehind) names.Remove(shared.Name);
        foreach (var shared in screen.SharedPrefabsInFront) names.Remove(shared.Name);
    }
}
