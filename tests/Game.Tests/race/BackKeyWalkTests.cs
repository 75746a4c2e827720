using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Product;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The back key on every screen of the game, in the order a person meets them: each press does what the screen
/// shown says it should, and what is left up can still be left the way the game goes on.
/// </summary>
public sealed class BackKeyWalkTests
{
    // Longer than any screen's move-in or move-out, during which the key is not taken.
    private const int Settle = 40;

    [Fact]
    public void The_back_key_closes_popups_offers_the_exit_on_every_menu_and_never_strands_the_player()
    {
        using var game = new RaceGame();
        var model = game.World.FindFirst<UIStackModel>()!;

        // Before the race: the exit is offered and taken back; the how-to-play popup closes.
        Back(game);
        Assert.Equal("BeforeGameMenu + ExitPopup", Screens(model));
        Back(game);
        Assert.Equal("BeforeGameMenu", Screens(model));
        game.Press("How To Play Button");
        game.Frames(Settle);
        Back(game);
        Assert.Equal("BeforeGameMenu", Screens(model));

        // In the race the exit is offered over it, never the menu the race started from.
        Assert.True(game.StartStage());
        game.Frames(Settle);
        Assert.Equal("InGameMenu", Screens(model));
        Back(game);
        Assert.Equal("InGameMenu + ExitPopup", Screens(model));
        Back(game);
        Assert.Equal("InGameMenu", Screens(model));

        // From the finish to the win menu input is off: the key does nothing.
        game.FinishAt(3);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 240));
        Back(game);
        Assert.Equal("InGameMenu", Screens(model));
        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu && model.IsInputEnabled, 400));

        // On the win menu the exit is offered, and continue still leads to the next race.
        Back(game);
        Assert.Equal("WinMenu + ExitPopup", Screens(model));
        Back(game);
        Assert.Equal("WinMenu", Screens(model));
        game.Press(RaceMenus.ContinueButton);
        Assert.True(game.RunUntil(() => game.Restarts == 1 && model.IsInputEnabled, 300));
        game.Frames(Settle);
        Assert.Equal("BeforeGameMenu", Screens(model));
        Assert.True(game.StartStage(), "the next race starts");
    }

    [Fact]
    public void In_the_shop_the_back_key_closes_the_confirmation_then_the_shop()
    {
        using var game = new RaceGame();
        var model = game.World.FindFirst<UIStackModel>()!;
        game.Press(ShopButton.Name);
        game.Frames(Settle);
        Assert.Equal("BeforeGameMenu + Shop", Screens(model));
        var cell = model.GetTopPopup()!.SceneObject.GetComponentsInChildren<PoolableShopItemModel>().First(c => c.SceneObject.ActiveSelf && c.ItemModel?.Name == "Beanie");
        Click(cell.SceneObject);
        Click(cell.Transform.Find(ShopItemsPanel.BuyButton)!.SceneObject);
        game.Frames(Settle);
        Assert.Equal("BeforeGameMenu + Shop + ShopConfirmationPopup", Screens(model));

        Back(game);
        Assert.Equal("BeforeGameMenu + Shop", Screens(model));
        Back(game);
        Assert.Equal("BeforeGameMenu", Screens(model));
        Assert.True(game.StartStage(), "the race still starts");
    }

    [Theory]
    [InlineData(true, "BeforeGameMenu")]
    [InlineData(false, "BeforeGameMenu + InfoPopup")]
    public void A_text_popup_closes_on_the_back_key_only_when_it_may_be_dismissed(bool dismissable, string screens)
    {
        using var game = new RaceGame();
        var model = game.World.FindFirst<UIStackModel>()!;
        GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage("Saved", dismissable));
        game.Frames(Settle);

        Back(game);

        Assert.Equal(screens, Screens(model));
    }

    [Theory]
    [InlineData(GameScreens.ArenaCompletedPopup)]
    [InlineData(GameScreens.NewArenaPopup)]
    [InlineData(GameScreens.ShopTutorialPopup)]
    public void The_arena_and_shop_tutorial_popups_close_on_the_back_key(string popup)
    {
        using var game = new RaceGame();
        var model = game.World.FindFirst<UIStackModel>()!;
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(game.World, popup), null));
        game.Frames(Settle);
        Assert.Equal("BeforeGameMenu + " + popup, Screens(model));

        Back(game);

        Assert.Equal("BeforeGameMenu", Screens(model));
        Assert.True(game.StartStage(), "the race starts after it");
    }

    private static void Click(Sprintfield.Engine.SceneObject button) => button.GetComponent<Button>()!.Clicked.Invoke();

    private static void Back(RaceGame game)
    {
        game.PressBack();
        game.Frames(Settle);
    }

    // The current menu and the popups over it, bottom first.
    private static string Screens(UIStackModel model) =>
        string.Join(" + ", new[] { model.CurrentMenu?.Name ?? "-" }.Concat(model.PopupsStack.Select(p => p.Name)));
}
