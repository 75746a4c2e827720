namespace Kelto.UI;

/// <summary>
/// Where navigation stands: the current menu, the menu being changed to while a change waits, the popup stack
/// (bottom first) and the menu history (latest on top). Every comparison goes by name.
/// </summary>
public sealed class NavigationState<TScreen>(List<TScreen> popups, Predicate<TScreen> isRootMenu)
    where TScreen : class, INavigationScreen
{
    private readonly Stack<TScreen> menuBreadcrumbs = new();

    public TScreen? CurrentMenu { get; set; }

    /// <summary>The menu being changed to while a menu change waits for move-outs.</summary>
    public TScreen? NextMenu { get; set; }

    public List<TScreen> PopupsStack => popups;
    public int MenuBreadcrumbsCount => menuBreadcrumbs.Count;
    public bool IsAnyPopupShown => popups.Count > 0;

    /// <summary>
    /// Records a menu being shown: nothing when it is already the latest; a root menu restarts the history; a menu
    /// already in a longer history pops back to it; any other is pushed.
    /// </summary>
    public void AddToBreadcrumbs(TScreen menu)
    {
        if (menuBreadcrumbs.Count > 0 && menuBreadcrumbs.Peek().Name == menu.Name) return;
        if (isRootMenu(menu))
        {
            menuBreadcrumbs.Clear();
            menuBreadcrumbs.Push(menu);
            return;
        }
        if (menuBreadcrumbs.Count > 1 && ContainsBreadcrumb(menu.Name))
        {
            while (menuBreadcrumbs.Peek().Name != menu.Name) menuBreadcrumbs.Pop();
            return;
        }
        menuBreadcrumbs.Push(menu);
    }

    public bool RemoveFromBreadcrumbsIfLast(TScreen menu)
    {
        if (menuBreadcrumbs.Count == 0 || menuBreadcrumbs.Peek().Name != menu.Name) return false;
        menuBreadcrumbs.Pop();
        return true;
    }

    public TScreen? GetLastBreadcrumb() => menuBreadcrumbs.Count > 0 ? menuBreadcrumbs.Peek() : null;

    public void AddPopupToStack(TScreen popup) => popups.Add(popup);

    /// <summary>Removes the topmost entry of that name.</summary>
    public bool RemoveFromPopupsStack(string name)
    {
        var index = IndexOfPopup(name);
        if (index < 0) return false;
        popups.RemoveAt(index);
        return true;
    }

    public bool IsOnPopupsStack(string name) => IndexOfPopup(name) >= 0;

    public void ClearPopupStack() => popups.Clear();

    public TScreen? GetTopPopup() => popups.Count > 0 ? popups[^1] : null;

    private int IndexOfPopup(string name)
    {
        for (var i = popups.Count - 1; i >= 0; i--)
        {
            if (popups[i].Name == name) return i;
        }
        return -1;
    }

    private bool ContainsBreadcrumb(string name)
    {
        foreach (var menu in menuBreadcrumbs)
        {
            if (menu.Name == name) return true;
        }
        return false;
    }
}
