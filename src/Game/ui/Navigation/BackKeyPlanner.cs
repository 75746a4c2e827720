namespace Kelto.UI;

/// <summary>
/// The back key's rules without a scene: the top popup closes when it may be dismissed and otherwise keeps the key;
/// with no popup the current menu is left for the one before it in the history, and when the history holds fewer
/// than two menus the exit popup is offered. Going back takes the current menu off the history at once, so the menu
/// shown next is already the latest entry and is not pushed again.
/// </summary>
public sealed class BackKeyPlanner<TScreen>(NavigationState<TScreen> state) where TScreen : class, INavigationScreen
{
    public BackKeyPlan<TScreen> Plan()
    {
        if (state.GetTopPopup() is { } top) return new(top.IsDismissable ? BackKeyStep.HidePopup : BackKeyStep.Nothing, top);
        if (state.MenuBreadcrumbsCount < 2)
        {
            DebugLog.Log(LogTag.UI, "Can't go back - not enough menus in history");
            return new(BackKeyStep.OfferExit, null);
        }
        var last = state.GetLastBreadcrumb()!;
        var current = state.CurrentMenu;
        if (current is null || last.Name != current.Name)
            DebugLog.Assert(false, string.Format("Last breadcrumb ({0}) is not the current menu ({1})!", last.Name, current?.Name));
        state.RemoveFromBreadcrumbsIfLast(last);
        return new(BackKeyStep.GoBack, state.GetLastBreadcrumb());
    }
}
