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

    private readonly AttributableMenuControllersList popups = new List<MenuController>();
    private MenuController? overrideInitialMenu;
    private readonly NavigationState<MenuController> navigation;
    private CanvasGroup? canvasGroup;

    public UIStackModel() => navigation = new NavigationState<MenuController>(popups, IsRootMenu);

    public MenuController? InitialMenu => initialMenu;
    public MenuController? InformationPopup => informationPopup;
    public MenuController? ErrorPopup => errorPopup;
    public MenuController? ExitPopup => exitPopup;
    public MenuController[] RootMenus => rootMenus;

    /// <summary>A menu template to show instead of <see cref="InitialMenu"/> at the next scene start.</summary>
    public MenuController? OverrideInitialMenu { get => overrideInitialMenu; set => overrideInitialMenu = value; }

    /// <summary>The same state for the canvas's planner.</summary>
    public NavigationState<MenuController> Navigation => navigation;

    public MenuController? CurrentMenu { get => navigation.CurrentMenu; set => navigation.CurrentMenu = value; }

    /// <summary>The menu being switched to while a menu change waits for move-outs.</summary>
    public MenuController? NextMenu { get => navigation.NextMenu; set => navigation.NextMenu = value; }

    public List<MenuController> PopupsStack => popups;
    public int MenuBreadcrumbsCount => navigation.MenuBreadcrumbsCount;

    /// <summary>The one UI input switch: the canvas group's interactable flag.</summary>
    public bool IsInputEnabled => canvasGroup?.Interactable ?? true;

    public bool IsAnyPopupShown => navigation.IsAnyPopupShown;

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        overrideInitialMenu = null;
    }

    /// <inheritdoc cref="NavigationState{TScreen}.AddToBreadcrumbs"/>
    public void AddToBreadcrumbs(MenuController menu) => navigation.AddToBreadcrumbs(menu);

    public bool RemoveFromBreadcrumbsIfLast(MenuController menu) => navigation.RemoveFromBreadcrumbsIfLast(menu);

    public MenuController? GetLastBreadcrumb() => navigation.GetLastBreadcrumb();

    public void AddPopupToStack(MenuController popup) => navigation.AddPopupToStack(popup);

    public bool RemoveFromPopupsStack(MenuController popup) => navigation.RemoveFromPopupsStack(popup.Name);

    /// <summary>Removes the topmost entry of that name.</summary>
    public bool RemoveFromPopupsStack(string name) => navigation.RemoveFromPopupsStack(name);

    public void ClearPopupStack() => navigation.ClearPopupStack();

    public MenuController? GetTopPopup() => navigation.GetTopPopup();

    public bool IsRootMenu(MenuController menu)
    {
        foreach (var root in rootMenus)
        {
            if (root.Name == menu.Name) return true;
        }
        return false;
    }
}
