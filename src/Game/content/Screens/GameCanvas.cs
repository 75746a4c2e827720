using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The main scene's canvas: it owns the screens, starts on the before-game menu and answers the back key. Each menu
/// stands for a state of the game (before, during and after a race) that only the race moves on from, so each starts
/// the history afresh: the back key closes popups and otherwise offers the exit, and never goes back into a race that
/// has ended or to the start menu over a live one.
/// </summary>
public static class GameCanvas
{
    public static CanvasController Build(Scene scene)
    {
        var world = scene.World;
        var controller = BuildWithTextPopups(scene);
        var model = controller.GetComponent<UIStackModel>()!;
        model.initialMenu = GameScreens.Get(world, GameScreens.BeforeGameMenu);
        model.rootMenus = [model.initialMenu, GameScreens.Get(world, GameScreens.InGameMenu), GameScreens.Get(world, GameScreens.WinMenu)];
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
        UiKit.Scaler(obj);
        obj.AddComponent<CanvasGroup>();
        var model = obj.AddComponent<UIStackModel>();
        model.informationPopup = GameScreens.Get(world, GameScreens.InfoPopup);
        model.errorPopup = GameScreens.Get(world, GameScreens.ErrorPopup);
        obj.AddComponent<CanvasSortingController>();
        return obj.AddComponent<CanvasController>();
    }
}
