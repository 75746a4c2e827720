using Kelto.Collections;

namespace Kelto.UI;

/// <summary>
/// The navigation rules without a scene: a command and the navigation state give a plan (what to hide, what to
/// draw, what follows), and the state is brought up to date as far as it is known when the command arrives. The
/// rest of a menu change happens when its plan finishes. Plans come from a small pool and go back to it once
/// carried out.
/// </summary>
public sealed class NavigationPlanner<TScreen>(NavigationState<TScreen> state) where TScreen : class, INavigationScreen
{
    private readonly Stack<NavigationPlan<TScreen>> freePlans = new();
    private NavigationPlan<TScreen>? pendingMenuChange;

    /// <summary>A popup goes over the menu; a menu replaces the current one, or is shown when there is none.</summary>
    public NavigationPlan<TScreen> PlanShow(TScreen screen, IParametersModel? parameters)
    {
        if (screen.IsPopup) return PlanPopupShow(screen, parameters);
        return state.CurrentMenu is { } current ? PlanMenuChange(current, screen, parameters) : PlanMenuShow(screen, parameters);
    }

    public NavigationPlan<TScreen> PlanMenuShow(TScreen menu, IParametersModel? parameters)
    {
        ShowMenu(menu);
        return Rent(NavigationPlanKind.Draw, menu, parameters);
    }

    /// <summary>
    /// Leaves the current menu for the next: its shared root UIs and every popup with theirs go, except the shared
    /// root UIs the next menu uses too, and the current menu goes last. A change still waiting is overtaken.
    /// </summary>
    public NavigationPlan<TScreen> PlanMenuChange(TScreen current, TScreen next, IParametersModel? parameters)
    {
        if (next.IsPopup) DebugLog.Assert(false, "ToggleMenu called with a popup! " + next);
        state.AddToBreadcrumbs(next);
        state.NextMenu = next;
        var plan = Rent(NavigationPlanKind.ChangeMenu, next, parameters);
        var names = plan.Hide;
        AddSharedNames(current, names);
        foreach (var popup in state.PopupsStack)
        {
            AddSharedNames(popup, names);
            names.Add(popup.Name);
        }
        RemoveSharedNames(next, names);
        names.Add(current.Name);
        if (pendingMenuChange is { } earlier) earlier.IsSuperseded = true;
        pendingMenuChange = plan;
        return plan;
    }

    /// <summary>
    /// Pushes the popup. One that hides the others first takes every popup below with its shared root UIs, except
    /// those the current menu or the popup itself uses.
    /// </summary>
    public NavigationPlan<TScreen> PlanPopupShow(TScreen popup, IParametersModel? parameters)
    {
        if (!popup.IsPopup) DebugLog.Assert(false, "ShowPopup called with a menu! " + popup);
        if (!popup.HideOtherPopupsWhenShown || !state.IsAnyPopupShown)
        {
            state.AddPopupToStack(popup);
            return Rent(NavigationPlanKind.Draw, popup, parameters);
        }

        var plan = Rent(NavigationPlanKind.DrawHidingPopups, popup, parameters);
        var names = plan.Hide;
        foreach (var below in state.PopupsStack)
        {
            AddSharedNames(below, names);
            names.Add(below.Name);
        }
        if (state.CurrentMenu is { } current) RemoveSharedNames(current, names);
        RemoveSharedNames(popup, names);
        // Already on the stack, it stays up and is drawn again: hidden, its hidden event would take it off the new stack.
        names.Remove(popup.Name);
        state.ClearPopupStack();
        state.AddPopupToStack(popup);
        return plan;
    }

    /// <summary>
    /// Takes the popup off the stack and hides it with its shared root UIs, keeping those a remaining layer still
    /// uses. The popup itself goes even when it is on the stack again: one hide closes what the person sees, and its
    /// hidden event takes the other entry off.
    /// </summary>
    public NavigationPlan<TScreen> PlanPopupHide(TScreen popup)
    {
        if (!popup.IsPopup) DebugLog.Assert(false, "HidePopup called with a menu! " + popup);
        state.RemoveFromPopupsStack(popup.Name);
        var plan = Rent(NavigationPlanKind.HidePopup, popup, null);
        var names = plan.Hide;
        names.Add(popup.Name);
        AddSharedNames(popup, names);
        foreach (var remaining in state.PopupsStack)
        {
            if (remaining.Name != popup.Name) names.Remove(remaining.Name);
            RemoveSharedNames(remaining, names);
        }
        if (state.CurrentMenu is { } current) RemoveSharedNames(current, names);
        return plan;
    }

    /// <summary>Before a menu change hides anything: it needs the menu it leaves and the one it goes to.</summary>
    public void CheckMenuChange()
    {
        DebugLog.Assert(state.CurrentMenu is not null, "ContinueHideAndShowNextMenu called when uiModel.CurrentMenu is null. This is unexpected");
        DebugLog.Assert(state.NextMenu is not null, "ContinueHideAndShowNextMenu called when uiModel.NextMenu is null. This is unexpected");
    }

    /// <summary>Once the leaving root UIs are hidden: the next menu becomes the current one.</summary>
    public void FinishMenuChange(NavigationPlan<TScreen> plan)
    {
        state.CurrentMenu = null;
        state.NextMenu = null;
        if (pendingMenuChange == plan) pendingMenuChange = null;
        ShowMenu(plan.Screen);
    }

    /// <summary>A popup taken off the stack while its plan waited is not drawn any more.</summary>
    public bool IsScreenStillWanted(NavigationPlan<TScreen> plan) =>
        !plan.Screen.IsPopup || state.IsOnPopupsStack(plan.Screen.Name);

    /// <summary>
    /// A root UI was hidden: the current menu leaves the history when it is the latest entry and stops being
    /// current; otherwise the topmost popup of that name leaves the stack, and the answer says whether one did.
    /// </summary>
    public bool OnRootUIHidden(string name)
    {
        if (state.CurrentMenu is { } current && current.Name == name)
        {
            state.RemoveFromBreadcrumbsIfLast(current);
            state.CurrentMenu = null;
            return false;
        }
        return state.RemoveFromPopupsStack(name);
    }

    /// <summary>
    /// The layers back to front, the current menu's first, then each popup's from the bottom: shared root UIs behind,
    /// the screen, shared root UIs in front. A root UI used by several layers sits in the topmost of them.
    /// </summary>
    public void FillStackOrder(List<IRootUI> order)
    {
        DebugLog.Assert(state.CurrentMenu is not null, "Tried to reset UI Stack but no menu is showing.");
        order.Clear();
        AddLayer(state.CurrentMenu!, order);
        foreach (var popup in state.PopupsStack) AddLayer(popup, order);
    }

    public void Release(NavigationPlan<TScreen> plan)
    {
        plan.Clear();
        freePlans.Push(plan);
    }

    private void ShowMenu(TScreen menu)
    {
        if (menu.IsPopup) DebugLog.Assert(false, "ShowMenu called with a popup! " + menu);
        state.AddToBreadcrumbs(menu);
        state.CurrentMenu = menu;
    }

    private NavigationPlan<TScreen> Rent(NavigationPlanKind kind, TScreen screen, IParametersModel? parameters)
    {
        var plan = freePlans.Count > 0 ? freePlans.Pop() : new NavigationPlan<TScreen>();
        plan.Start(kind, screen, parameters);
        return plan;
    }

    private static void AddLayer(TScreen screen, List<IRootUI> order)
    {
        for (var i = 0; i < screen.SharedBehind.Count; i++) MoveToEnd(screen.SharedBehind[i], order);
        MoveToEnd(screen, order);
        for (var i = 0; i < screen.SharedInFront.Count; i++) MoveToEnd(screen.SharedInFront[i], order);
    }

    private static void MoveToEnd(IRootUI rootUI, List<IRootUI> order)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].Name != rootUI.Name) continue;
            order.RemoveAt(i);
            break;
        }
        order.Add(rootUI);
    }

    private static void AddSharedNames(TScreen screen, List<string> names)
    {
        for (var i = 0; i < screen.SharedBehind.Count; i++) names.Add(screen.SharedBehind[i].Name);
        for (var i = 0; i < screen.SharedInFront.Count; i++) names.Add(screen.SharedInFront[i].Name);
    }

    private static void RemoveSharedNames(TScreen screen, List<string> names)
    {
        for (var i = 0; i < screen.SharedBehind.Count; i++) names.Remove(screen.SharedBehind[i].Name);
        for (var i = 0; i < screen.SharedInFront.Count; i++) names.Remove(screen.SharedInFront[i].Name);
    }
}
