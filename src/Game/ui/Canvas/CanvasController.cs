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
/// What each command hides and draws comes from the navigation planner; this component carries the plans out. A
/// command arriving while a plan waits runs on the state as it is, and the waiting plan still hides what it listed.
/// </summary>
public sealed class CanvasController : KeltoBehaviour, IMessageHandler
{
    public const float MOVE_IN_DURATION = 0.4f;
    public const float MOVE_OUT_DURATION = 0.25f;
    private const string ResourceFolder = "UI/";
    private const int ScratchCapacity = 8;

    private UIStackModel? uiModel;
    private CanvasSortingController? sortingController;
    private CanvasScaler? scaler;
    private (int Width, int Height) sizedFor;
    private CanvasGroup? canvasGroup;
    private readonly Dictionary<string, RootUIController> rootUIByName = new(StringComparer.Ordinal);
    /// <summary>The same root UIs in creation order: the order messages reach them in.</summary>
    private readonly List<RootUIController> rootUIs = [];
    private bool isDuringBatchHide;
    private readonly List<IRootUI> stackOrder = new(ScratchCapacity);
    private NavigationPlanner<MenuController>? planner;

    private UIStackModel Model => uiModel!;
    private NavigationPlanner<MenuController> Planner => planner!;

    protected override void OnCreate()
    {
        uiModel = GetComponent<UIStackModel>();
        sortingController = GetComponent<CanvasSortingController>();
        canvasGroup = GetComponent<CanvasGroup>();
        DebugLog.Assert(uiModel is not null && sortingController is not null && canvasGroup is not null,
            SceneObject + " needs a UIStackModel, a CanvasSortingController and a CanvasGroup beside its CanvasController");
        scaler = GetComponent<CanvasScaler>();
        DebugLog.Assert(scaler is not null, SceneObject + " needs a CanvasScaler beside its CanvasController");
        Resize();
        planner = new NavigationPlanner<MenuController>(uiModel!.Navigation);
        GlobalMessagesHub.Instance.SubscribeGlobalSubscriber(this);
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.UnsubscribeGlobalSubscriber(this);
        base.OnDestroyed();
    }

    /// <summary>A window can be resized at any time (turned from portrait to landscape): the canvas size follows it.</summary>
    protected override void OnUpdate()
    {
        var screen = World.Screen;
        if ((screen.Width, screen.Height) != sizedFor) Resize();
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(SceneLoadedMessage)) ShowInitialMenu();
        else HandleMessage(message);
    }

    public void EnableInput() => canvasGroup!.Interactable = true;

    private void Resize()
    {
        CanvasSize.CalculateSize(scaler!);
        sizedFor = (World.Screen.Width, World.Screen.Height);
    }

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
        Execute(Planner.PlanMenuShow((MenuController)InstanceOf(template), null));
    }

    private void OnRootUIHidden(RootUIController hidden)
    {
        if (Planner.OnRootUIHidden(hidden.Name) && !isDuringBatchHide) ResetStackOrders();
    }

    private void OnShowRequest(RequestShowUIMessage request)
    {
        var template = request.MenuUIPrefab;
        DebugLog.Assert(template is not null, request + " names no menu or popup");
        Execute(Planner.PlanShow((MenuController)InstanceOf(template!), request.Parameters));
    }

    private void OnHidePopupRequest(RequestHidePopupMessage request)
    {
        var template = request.MenuUIPrefab;
        DebugLog.Assert(template is not null, request + " names no popup");
        var popup = (MenuController)InstanceOf(template!);
        if (!popup.IsPopup) DebugLog.Assert(false, string.Format("RequestHidePopupMessage sent with {0} which is not marked as a popup!", popup));
        Execute(Planner.PlanPopupHide(popup));
    }

    private void HideTopPopup()
    {
        if (Model.GetTopPopup() is { } top) Execute(Planner.PlanPopupHide(top));
    }

    private void ShowTextPopup(MenuController? template, TextPopupMessageBase request)
    {
        DebugLog.Assert(template is not null, SceneObject + " has no popup set for " + request);
        Execute(Planner.PlanPopupShow((MenuController)InstanceByName(template!.Name), request.GetParameters()));
    }

    /// <summary>
    /// Keeps the plan's shown root UIs, once each, and starts the move-outs among them; the plan finishes at once when
    /// none moves out, else after the move-out with input off.
    /// </summary>
    private void Execute(NavigationPlan<MenuController> plan)
    {
        var names = plan.Hide;
        var kept = 0;
        var moving = false;
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            // A root UI that several layers use is listed once per layer, but moves out and hides once.
            if (!rootUIByName.TryGetValue(name, out var rootUI) || !rootUI.IsShown || names.IndexOf(name, 0, kept) >= 0) continue;
            names[kept++] = name;
            moving |= rootUI.IsMovingOut;
        }
        names.RemoveRange(kept, names.Count - kept);
        if (!moving)
        {
            Finish(plan);
            return;
        }

        DisableInput();
        foreach (var name in names)
        {
            var rootUI = rootUIByName[name];
            if (!rootUI.IsMovingOut) continue;
            GlobalMessagesHub.Instance.Dispatch(new RootUIMovingOutMessage(rootUI));
            rootUI.OnMessage(MoveUIOutMessage.Instance);
        }
        CoroutineUtils.DelayRealSeconds(this, () => Finish(plan), MOVE_OUT_DURATION);
    }

    /// <summary>A plan that a later menu change overtook while it waited takes none of its steps.</summary>
    private void Finish(NavigationPlan<MenuController> plan)
    {
        if (!plan.IsSuperseded) TakeSteps(plan);
        Planner.Release(plan);
    }

    private void TakeSteps(NavigationPlan<MenuController> plan)
    {
        if (plan.ChangesMenu) Planner.CheckMenuChange();
        BatchHide(plan.Hide);
        if (plan.ResetsStackOrders) ResetStackOrders();
        if (plan.EnablesInput) EnableInput();
        // A listener of the hidden events may have sent a menu change that overtook this one.
        if (plan.IsSuperseded) return;
        if (plan.ChangesMenu) Planner.FinishMenuChange(plan);
        if (plan.DrawsScreen && Planner.IsScreenStillWanted(plan)) DrawOnTop(plan.Screen, plan.Parameters);
    }

    private void BatchHide(List<string> names)
    {
        isDuringBatchHide = true;
        try
        {
            foreach (var name in names)
            {
                // Hidden meanwhile by another step: hiding it again would announce it twice.
                var rootUI = rootUIByName[name];
                if (rootUI.IsShown) rootUI.Hide();
            }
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
    /// root UI up.
    /// </summary>
    private void ResetStackOrders()
    {
        Planner.FillStackOrder(stackOrder);
        var slot = sortingController!.SlotSize;
        for (var i = 0; i < stackOrder.Count; i++)
        {
            // Every entry is a screen on the stack or one of the templates it shares.
            var rootUI = InstanceOf((RootUIController)stackOrder[i]);
            rootUI.ShowOrRefresh();
            rootUI.SortingController.SortingOrder = i * slot;
        }
        stackOrder.Clear();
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
}
