using System.Numerics;
using Kelto.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>What the arena popups share: the current arena's picture and name under the title, and a "+N coins" line.</summary>
internal static class ArenaPopupKit
{
    private const string PictureName = "Arena Picture";
    private const string NameName = "Arena Name";

    public static void Header(SceneObject panel)
    {
        var picture = UiKit.Box(PictureName, panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(360, 240));
        UiKit.Panel(picture, Color.White, 0).RaycastTarget = false;
        UiKit.Text(UiKit.Row(NameName, panel.Transform, 470, 90, 60), "", UiKit.BodySize + 8, UiKit.Ink);
    }

    /// <summary>The popup's panel, its header showing the current arena each time the popup is shown.</summary>
    public static SceneObject BindHeader(MenuController popup, AllArenasModel arenas)
    {
        var panel = ScreenTemplate.Find<UIController>(popup, "Panel").SceneObject;
        UiKit.BindPicture(panel, ScreenTemplate.Find<Image>(popup, PictureName), arenas, (int)AllArenasModel.SpriteValues.CurrentArenaBigIcon);
        UiKit.Bind(panel, ScreenTemplate.Find<Label>(popup, NameName), arenas, (int)AllArenasModel.StringValues.CurrentArenaName);
        return panel;
    }

    /// <summary>The label reads "+N coins", N the ladder's text at the index, whenever the node shows.</summary>
    public static void BindCoins(SceneObject node, Label label, AllArenasModel arenas, AllArenasModel.StringValues coins)
    {
        var amount = label.SceneObject.AddComponent<ConcatenatorStringModelComponent>();
        amount.textParts =
        [
            new ConcatenatedItem { text = "+" },
            new ConcatenatedItem { stringModel = arenas, index = (int)coins },
            new ConcatenatedItem { text = " coins" },
        ];
        UiKit.Bind(node, label, amount, 0);
    }
}
