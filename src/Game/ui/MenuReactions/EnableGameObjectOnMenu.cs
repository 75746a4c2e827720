using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Switches its objects on while one of its menus is shown and off when any other menu (or, unless popups are
/// ignored, any other popup) is.
/// </summary>
public sealed class EnableGameObjectOnMenu : MenuShownReaction
{
    public SceneObject[] gameObjectsToEnable = [];
    public MenuController[] menusToEnable = [];
    public bool ignorePopups;

    protected override void Check(RootUIController rootUI)
    {
        if (rootUI is not MenuController menu || (ignorePopups && menu.IsPopup)) return;
        var enable = IsListed(menu.Name);
        foreach (var obj in gameObjectsToEnable) obj.SetActive(enable);
    }

    private bool IsListed(string name)
    {
        foreach (var menu in menusToEnable)
        {
            if (menu.Name == name) return true;
        }
        return false;
    }
}
