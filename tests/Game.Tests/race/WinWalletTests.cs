using System.Globalization;
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The win menu's wallet: the coins the race paid fly into it once the menu has come in, and it counts up.</summary>
public sealed class WinWalletTests
{
    [Fact]
    public void The_coins_fly_in_after_the_menu_has_come_in_and_the_wallet_counts_up_once()
    {
        using var game = new RaceGame();
        var balance = (int)GameState.Instance!.Coins;
        Assert.True(game.StartStage());
        game.FinishAt(1);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 240));
        var paid = (int)GameState.Instance.Coins - balance;
        Assert.True(paid > 0);
        Assert.True(game.RunUntil(() => game.CurrentMenu == GameScreens.WinMenu, 400));
        var menu = game.World.FindFirst<UIStackModel>()!.CurrentMenu!;
        var flight = Node(menu, WinWallet.FlightName);
        var coin = Node(menu, "Flying Coin");
        bool Flying() => flight.IsShown && coin.IsShown;
        var value = menu.SceneObject.GetComponentsInChildren<Label>().Single(l => l.Name == "Wallet Value");

        // While the menu comes in: the balance before the race, no coin yet.
        game.Frames(2);
        Assert.Equal(Text(balance), value.Text);
        Assert.False(Flying());
        game.Frames(30);
        Assert.True(Flying(), "the coin flies once the menu is up");
        Assert.Equal(Text(balance), value.Text);
        game.Frames(90);
        Assert.False(Flying());
        Assert.Equal(Text(balance + paid), value.Text);

        // A popup over the menu, shown and closed, sets nothing off again.
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(GameScreens.Get(game.World, GameScreens.ExitPopup), null));
        game.Frames(5);
        Assert.False(Flying());
        game.Frames(30);
        GlobalMessagesHub.Instance.Dispatch(RequestHideTopPopupMessage.Instance);
        game.Frames(2);
        Assert.Equal(Text(balance + paid), value.Text);
        Assert.False(Flying());
    }

    private static UIController Node(RootUIController menu, string name) =>
        menu.SceneObject.GetComponentsInChildren<UIController>().Single(n => n.Name == name);

    private static string Text(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
