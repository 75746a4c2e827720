using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// The canvas's navigation state: the screens set in the editor, the current menu, the popup stack (bottom first)
/// and the menu history. Entries are instances; every comparison goes by name, which an instance shares with its
/// template.
/// </summary>
public sealed class UIStackModel : Component
{
    public MenuController? initialMenu;
    [Required] public MenuController? informationPopup;
    [Required] public MenuController? errorPopup;
    public MenuController? exitPopup;
    /// <summary>A menu named like one of these starts a new history.</summary>
    public MenuController[] rootMenus = [];

    private MenuController? currentMenu;
    private MenuController? nextMenu;
    private readonly AttributableMenuControllersList popups = new List<MenuController>();
    private MenuController? overrideInitialMenu;
    private readonly Stack<MenuController> menuBreadcrumbs = new();
    private CanvasGroup? canvasGroup;

    public MenuController? InitialMenu => initialMenu;
    public MenuController? InformationPopup => informationPopup;
    public MenuController? ErrorPopup => errorPopup;
    public MenuController? ExitPopup => exitPopup;
    public MenuController[] RootMenus => rootMenus;

    /// <summary>A menu template to show instead of <see cref="InitialMenu"/> at the next scene start.</summary>
    public MenuController? OverrideInitialMenu { get => overrideInitialMenu; set => overrideInitialMenu = value; }

    public MenuController? CurrentMenu { get => currentMenu; set => currentMenu = value; }

    /// <summary>The menu being switched to while a menu change waits for move-outs.</summary>
    public MenuController? NextMenu { get => nextMenu; set => nextMenu = value; }

    public List<MenuController> PopupsStack => popups;
    public int MenuBreadcrumbsCount => menuBreadcrumbs.Count;

    /// <summary>The one UI input switch: the canvas group's interactable flag.</summary>
    public bool IsInputEnabled => canvasGroup?.Interactable ?? true;

    public bool IsAnyPopupShown => PopupsStack.Count > 0;

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        overrideInitialMenu = null;
    }

    /// <summary>
    /// Records a menu being shown: nothing when it is already the latest; a root menu restarts the history; a menu
    /// already in a longer history pops back to it; any other is pushed.
    /// </summary>
    public void AddToBreadcrumbs(MenuController menu)
    {
        if (menuBreadcrumbs.Count > 0 && menuBreadcrumbs.Peek().Name == menu.Name) return;
        if (IsRootMenu(menu))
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

    public bool RemoveFromBreadcrumbsIfLast(MenuController menu)
    {
        if (menuBreadcrumbs.Count == 0 || menuBreadcrumbs.Peek().Name != menu.Name) return false;
        menuBreadcrumbs.Pop();
        return true;
    }

    public MenuController? GetLastBreadcrumb() => menuBreadcrumbs.Count > 0 ? menuBreadcrumbs.Peek() : null;

    public void AddPopupToStack(MenuController popup) => PopupsStack.Add(popup);

    public bool RemoveFromPopupsStack(MenuController popup) => RemoveFromPopupsStack(popup.Name);

    /// <summary>Removes the topmost entry of that name.</summary>
    public bool RemoveFromPopupsStack(string name)
    {
        var stack = PopupsStack;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].Name != name) continue;
            stack.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void ClearPopupStack() => PopupsStack.Clear();

    public MenuController? GetTopPopup() => PopupsStack.Count > 0 ? PopupsStack[^1] : null;

    public bool IsRootMenu(MenuController menu)
    {
        foreach (var root in rootMenus)
        {
            if (root.Name == menu.Name) return true;
        }
        return false;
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
