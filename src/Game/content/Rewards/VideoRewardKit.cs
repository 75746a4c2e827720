using System.Numerics;
using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The pieces the videos' buttons, notices and reward pictures are made of.</summary>
internal static class VideoRewardKit
{
    /// <summary>Makes the object a node drawn while a video of the placement can be shown.</summary>
    public static void Available(SceneObject node, AdsController ads, string placement)
    {
        var available = node.AddComponent<DrawIfCanShowRewardedVideo>();
        available.ads = ads;
        available.placement = placement;
    }

    /// <summary>Makes the object a node drawn only when one of the messages reaches it, until its screen shows or refreshes it again.</summary>
    public static SceneObject ShownBy(SceneObject obj, params IMessagePredicate[] messages)
    {
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<UIController>();
        obj.AddComponent<DrawIfRefreshedByMessage>().showOnMessages = [.. messages];
        return obj;
    }

    /// <summary>A square picture under the top of the node, showing the model's sprite at the index whenever the node shows.</summary>
    public static void Picture(SceneObject node, object spriteModel, int spriteIndex, float fromTop, float size)
    {
        var box = UiKit.Box("Picture", node.Transform, new Vector2(0.5f, 1), new Vector2(0, -fromTop), new Vector2(size));
        UiKit.RectOf(box).Pivot = new Vector2(0.5f, 1);
        var image = UiKit.Panel(box, Color.White, 0);
        image.RaycastTarget = false;
        var view = node.AddComponent<ImageView>();
        view.image = image;
        view.spriteModel = spriteModel;
        view.spriteIndex = spriteIndex;
    }
}
