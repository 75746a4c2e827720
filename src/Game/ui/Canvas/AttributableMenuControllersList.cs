namespace Kelto.UI;

/// <summary>A list of menus for the editor; converts to and from the list itself, never a copy.</summary>
public readonly struct AttributableMenuControllersList(List<MenuController> list)
{
    public readonly List<MenuController> list = list;

    public static implicit operator List<MenuController>(AttributableMenuControllersList menus) => menus.list;

    public static implicit operator AttributableMenuControllersList(List<MenuController> list) => new(list);
}
