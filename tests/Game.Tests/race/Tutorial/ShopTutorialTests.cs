/*
 * Runs the shop tutorial controller against the registered game screens and checks when its popup
 * is on top. The constructor prepares a record in which the conditions for the popup hold, a test
 * changes what it needs, and Wake then starts the controller and brings up the main menu. From
 * there the tests act through messages on the global hub and let frames pass before reading the
 * top popup from the UI stack.
 */
using Kelto;
using Kelto.Messages;
using Kelto.UI;
using Kelto.UI.Messages;
using Product;
using Sprintfield.Game.Tests.Progression;
using Sprintfield.Game.Tests.UI;
using Sprintfield.Engine;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.State;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Race.Tutorial;

/// <summary>
/// The shop tutorial on the game's own canvas and screens over a loaded record: when its popup comes on the main
/// menu, when it waits for another popup, and that opening the shop ends it for good.
/// </summary>
public sealed class ShopTutorialTests : IDisposable
{
    /// <summary>
    /// Frames to let pass after a message before the screens are read; it also outlasts the
    /// tutorial's tenth of a second of waiting.
    /// </summary>
    private const int Settle = 40;
    private readonly StateDisk disk = new();
    private readonly StateStart start;
    private readonly CurrencyController wallet;
    private readonly AllHatsModel hats;
    private readonly AllSkinsModel skins;

    public ShopTutorialTests()
    {
        start = new StateStart(disk);
        CanvasSize.ResetForTests();
        GameScreens.Register(start.World);
        ShopForScreens.Install(start.World);
        wallet = new CurrencyController { gameStateManager = start.Manager };
        hats = new AllHatsModel { currencyController = wallet, catalogueModel = ItemCatalogues.Of(0, new HatModel { itemId = 1, coinsPrice = 100 }) };
        skins = new AllSkinsModel { currencyController = wallet, catalogueModel = ItemCatalogues.Of(1, new SkinModel { itemId = 1, coinsPrice = 120 }) };
        hats.Initialize();
        skins.Initialize();
        // With 150 coins both the hat at 100 and the skin at 120 are affordable, and stage 2 is
        // the one Wake sets as the tutorial's first.
        State.Coins = 150;
        State.CurrentStage = 2;
    }

    private GameState State => start.State;
    private UIStackModel Model => start.World.FindFirst<UIStackModel>()!;
    private string? TopPopup => Model.GetTopPopup()?.Name;

    public void Dispose()
    {
        start.Dispose();
        disk.Dispose();
        CanvasSize.ResetForTests();
    }

    // The controller wakes with the record as the test left it; then the scene's canvas shows the main menu.
    private void Wake()
    {
        var tutorial = new TutorialController
        {
            gameStateManager = start.Manager,
            currencyController = wallet,
            allHatsModel = hats,
            allSkinsModel = skins,
            mainMenu = GameScreens.Get(start.World, GameScreens.BeforeGameMenu),
            shopTutorialPopup = GameScreens.Get(start.World, GameScreens.ShopTutorialPopup),
            tutorialName = ShopTutorial.Name,
            stageToShowTutorial = 2,
        };
        tutorial.OnGameAwake();
        GameCanvas.Build(start.World.Scenes.ActiveScene);
        start.Frame();
        GlobalMessagesHub.Instance.Dispatch(new SceneLoadedMessage("Main"));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) start.Frame();
    }

    public enum Setting
    {
        /// <summary>
        /// Has no case in the switch: the constructor's record is used unchanged.
        /// </summary>
        AtTheStage,
        StageBefore,
        BalanceNotGrown,
        HatOnlyWorn,
        HatAndSkinWorn,
        ShownBefore,
    }

    [Theory]
    [InlineData(Setting.AtTheStage, true)]
    [InlineData(Setting.StageBefore, false)]
    [InlineData(Setting.BalanceNotGrown, false)]
    [InlineData(Setting.HatOnlyWorn, true)]
    [InlineData(Setting.HatAndSkinWorn, false)]
    [InlineData(Setting.ShownBefore, false)]
    public void The_popup_comes_on_the_main_menu_from_the_stage_on_once_a_new_hat_or_skin_is_affordable(Setting setting, bool shows)
    {
        switch (setting)
        {
            case Setting.StageBefore: State.CurrentStage = 1; break;
            // The same 150 coins as the balance, so nothing was gained since the shop was last
            // opened.
            case Setting.BalanceNotGrown: wallet.CoinsWhenOpenedShop = 150; break;
            // The affordable hat is no longer new, but the skin still is, so the popup comes;
            // wearing both leaves nothing to offer.
            case Setting.HatOnlyWorn: State.CurrentlyEquippedHatId = 1; break;
            case Setting.HatAndSkinWorn: (State.CurrentlyEquippedHatId, State.CurrentlyEquippedSkinId) = (1, 1); break;
            case Setting.ShownBefore: State.ShownTutorials.Add(ShopTutorial.Name); break;
        }

        Wake();
        Frames(Settle);

        Assert.Equal(GameScreens.BeforeGameMenu, Model.CurrentMenu?.Name);
        Assert.Equal(shows ? GameScreens.ShopTutorialPopup : null, TopPopup);
    }

    [Fact]
    public void With_another_popup_up_it_waits_and_comes_a_tenth_of_a_second_after_that_popup_is_hidden()
    {
        Wake();
        var settings = GameScreens.Get(start.World, GameScreens.SettingsPopup);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(settings, null));
        Frames(Settle);
        Assert.Equal(GameScreens.SettingsPopup, TopPopup);

        GlobalMessagesHub.Instance.Dispatch(new RequestHidePopupMessage(settings));
        // Five frames fall short of the tenth of a second and two more pass it, so together they
        // bracket the delay.
        Frames(5);
        Assert.Null(TopPopup);
        Frames(2);

        Assert.Equal(GameScreens.ShopTutorialPopup, TopPopup);
    }

    [Fact]
    public void It_comes_back_with_the_main_menu_until_the_shop_shows_an_item_then_never_again_and_the_record_keeps_it()
    {
        Wake();
        Frames(Settle);
        Close();
        ShowMainMenuAgain();
        Assert.Equal(GameScreens.ShopTutorialPopup, TopPopup);
        Close();

        // This message alone counts as the shop showing an item; no shop screen is opened here.
        GlobalMessagesHub.Instance.Dispatch(RequestRefreshShopItemMessage.Instance);
        ShowMainMenuAgain();

        Assert.Null(TopPopup);
        // Read back from the disk rather than from memory, and compared as an exact list, so a
        // second entry for the tutorial would fail too.
        Assert.Equal([ShopTutorial.Name], disk.Read(disk.StateFile).ShownTutorials);
    }

    private void Close()
    {
        GlobalMessagesHub.Instance.Dispatch(new RequestHidePopupMessage(GameScreens.Get(start.World, GameScreens.ShopTutorialPopup)));
        // Long enough for the tutorial to return if hiding its own popup triggered it the way
        // hiding another popup does.
        Frames(Settle);
        Assert.Null(TopPopup);
    }

    private void ShowMainMenuAgain()
    {
        // The main menu is left for another menu first, so that asking for it shows it anew.
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(start.World, GameScreens.InGameMenu), null));
        Frames(Settle);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(start.World, GameScreens.BeforeGameMenu), null));
        Frames(Settle);
    }
}
