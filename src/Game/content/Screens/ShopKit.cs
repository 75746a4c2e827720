using System.Numerics;
using Kelto;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The pieces the shop's screens are made of: nodes that show by their draw conditions, small buttons, coins.</summary>
internal static class ShopKit
{
    public const float SmallButtonHeight = 66;

    /// <summary>
    /// Makes the object a node of its screen's tree that decides anew, by its draw conditions, whenever one of the
    /// messages arrives (shown or hidden) or its parent refreshes.
    /// </summary>
    public static UIController Node(SceneObject obj, params IMessagePredicate[] decideOn)
    {
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<MessagesHub>();
        var node = obj.AddComponent<UIController>();
        node.showMessages = decideOn;
        node.refreshMessages = decideOn;
        return node;
    }

    /// <summary>A small pill button with a centred caption; the caller adds what a click does.</summary>
    public static Button SmallButton(string name, Transform parent, Vector2 anchor, Vector2 offset, float width, Color color, string caption, float captionSize = 40)
    {
        var obj = UiKit.Box(name, parent, anchor, offset, new Vector2(width, SmallButtonHeight));
        UiKit.Panel(obj, color, SmallButtonHeight / 2);
        var button = obj.AddComponent<Button>();
        button.DisabledColor = Color.White;
        UiKit.Text(UiKit.Fill("Caption", obj.Transform), caption, captionSize, Color.White);
        return button;
    }

    public static ButtonClickView Sends(this Button button, params object[] messages)
    {
        var click = button.SceneObject.AddComponent<ButtonClickView>();
        click._clickedMessages = messages;
        return click;
    }

    /// <summary>A gold disc, the coin every price shows beside it.</summary>
    public static SceneObject Coin(Transform parent, Vector2 anchor, Vector2 offset, float size)
    {
        var coin = UiKit.Box("Coin", parent, anchor, offset, new Vector2(size));
        UiKit.Panel(coin, UiKit.Sun, size / 2).RaycastTarget = false;
        return coin;
    }
}
