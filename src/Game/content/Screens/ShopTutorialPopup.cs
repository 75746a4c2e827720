using System.Numerics;
using Kelto.UI;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Points the player to the shop once a new item is within reach: a title, a line and an OK button.</summary>
public static class ShopTutorialPopup
{
    public const string OkButton = "OK Button";

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.ShopTutorialPopup, new Vector2(900, 760));
        ScreenTemplate.Title(panel, "New in the shop");
        ScreenTemplate.Body(panel, "Your coins now buy something\nnew. Tap SHOP to dress\nyour runner!", 200, 230);
        ScreenTemplate.FooterButton(panel, OkButton, 0, 400, UiKit.Sun, "OK", ScreenTemplate.Close(popup));
        return popup;
    }
}
