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
        var obj = SceneObject.CreateUI("Canvas", scene);
        obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>().ReferenceResolution = UiKit.ReferenceResolution;
        obj.AddComponent<CanvasGroup>();
        var model = obj.AddComponent<UIStackModel>();
        model.initialMenu = GameScreens.Get(world, GameScreens.BeforeGameMenu);
        model.rootMenus = [model.initialMenu];
        model.informationPopup = GameScreens.Get(world, GameScreens.InfoPopup);
        model.errorPopup = GameScreens.Get(world, GameScreens.ErrorPopup);
        model.exitPopup = GameScreens.Get(world, GameScreens.ExitPopup);
        obj.AddComponent<CanvasSortingController>();
        var controller = obj.AddComponent<CanvasController>();
        obj.AddComponent<UIStackController>();
        return controller;
    }
}
