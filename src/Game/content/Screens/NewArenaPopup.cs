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
        var picture = UiKit.Box("Arena Picture", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(360, 240));
        UiKit.Panel(picture, Color.White, 0).RaycastTarget = false;
        UiKit.Text(UiKit.Row("Arena Name", panel.Transform, 470, 90, 60), "", UiKit.BodySize + 8, UiKit.Ink);
        UiKit.Text(UiKit.Row("Arena Coins", panel.Transform, 580, 110, 60), "", UiKit.TitleSize, UiKit.Sun);
        ScreenTemplate.FooterButton(panel, CollectButton, 0, 520, UiKit.Sun, "COLLECT", ScreenTemplate.Close(popup));
        return popup;
    }

    public static void Bind(World world, AllArenasModel arenas)
    {
        var popup = GameScreens.Get(world, GameScreens.NewArenaPopup);
        var panel = ScreenTemplate.Find<UIController>(popup, "Panel").SceneObject;
        UiKit.BindPicture(panel, ScreenTemplate.Find<Image>(popup, "Arena Picture"), arenas, (int)AllArenasModel.SpriteValues.CurrentArenaBigIcon);
        UiKit.Bind(panel, ScreenTemplate.Find<Label>(popup, "Arena Name"), arenas, (int)AllArenasModel.StringValues.CurrentArenaName);
        var coins = ScreenTemplate.Find<Label>(popup, "Arena Coins").SceneObject.AddComponent<ConcatenatorStringModelComponent>();
        coins.textParts =
        [
            new ConcatenatedItem { text = "+" },
            new ConcatenatedItem { stringModel = arenas, index = (int)AllArenasModel.StringValues.NewArenaCoinsReward },
            new ConcatenatedItem { text = " coins" },
        ];
        UiKit.Bind(panel, ScreenTemplate.Find<Label>(popup, "Arena Coins"), coins, 0);
    }
}
