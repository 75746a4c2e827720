using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The main scene's canvas: it owns the screens, starts on the before-game menu and answers the back key.</summary>
public static class GameCanvas
{
    public static CanvasController Build(Scene scene)
    {
        var world = scene.World;
        var controller = BuildWithTextPopups(scene);
        var model = controller.GetComponent<UIStackModel>()!;
        model.initialMenu = GameScreens.Get(world, GameScreens.BeforeGameMenu);
        model.rootMenus = [model.initialMenu];
        model.exitPopup = GameScreens.Get(world, GameScreens.ExitPopup);
        controller.SceneObject.AddComponent<UIStackController>();
        return controller;
    }

    /// <summary>A canvas that carries out the UI commands and shows the information and error popups, and no more.</summary>
    public static CanvasController BuildWithTextPopups(Scene scene)
    {
        var world = scene.World;
        var obj = SceneObject.CreateUI("Canvas", scene);
        obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>().ReferenceResolution = UiKit.ReferenceResolution;
        obj.AddComponent<CanvasGroup>();
        var model = obj.AddComponent<UIStackModel>();
        model.informationPopup = GameScreens.Get(world, GameScreens.InfoPopup);
        model.errorPopup = GameScreens.Get(world, GameScreens.ErrorPopup);
        obj.AddComponent<CanvasSortingController>();
        return obj.AddComponent<CanvasController>();
    }
}
