using System.Numerics;
using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// Announces the arena the player has moved on to, before its first race: its picture, its name and the coins it
/// pays, which reach the wallet once the popup is closed. <see cref="Bind"/> gives it the ladder.
/// </summary>
public static class NewArenaPopup
{
    public const string CollectButton = "Collect Button";

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.NewArenaPopup, new Vector2(900, 1080));
        ScreenTemplate.Title(panel, "New arena!");
        ArenaPopupKit.Header(panel);
        UiKit.Text(UiKit.Row("Arena Coins", panel.Transform, 580, 110, 60), "", UiKit.TitleSize, UiKit.Sun);
        ScreenTemplate.FooterButton(panel, CollectButton, 0, 520, UiKit.Sun, "COLLECT", ScreenTemplate.Close(popup));
        return popup;
    }

    public static void Bind(World world, AllArenasModel arenas)
    {
        var popup = GameScreens.Get(world, GameScreens.NewArenaPopup);
        var panel = ArenaPopupKit.BindHeader(popup, arenas);
        ArenaPopupKit.BindCoins(panel, ScreenTemplate.Find<Label>(popup, "Arena Coins"), arenas, AllArenasModel.StringValues.NewArenaCoinsReward);
    }
}
