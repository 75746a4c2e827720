using Kelto;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>The shop tutorial's controller, woken with the start-up controllers, with its tuning.</summary>
public static class ShopTutorial
{
    /// <summary>The key the saved record keeps once the tutorial is done.</summary>
    public const string Name = "Shop";

    // From the third stage: by then two races have paid for a first item, and the arena's goal is under way.
    private const int FromStage = 2;

    public static TutorialController Create(World world, GameModel model, StandIns standIns)
    {
        var tutorial = new TutorialController
        {
            gameStateManager = model.StateManager as GameStateManager,
            currencyController = standIns.Wallet,
            allHatsModel = standIns.Hats,
            allSkinsModel = standIns.Skins,
            mainMenu = GameScreens.Get(world, GameScreens.BeforeGameMenu),
            shopTutorialPopup = GameScreens.Get(world, GameScreens.ShopTutorialPopup),
            tutorialName = Name,
            stageToShowTutorial = FromStage,
        };
        model.ScriptableControllers.Add(tutorial);
        return tutorial;
    }
}
