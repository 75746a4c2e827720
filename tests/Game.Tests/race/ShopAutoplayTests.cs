using Kelto;
using Kelto.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The unattended player goes shopping when the badge calls it, buys what its coins cover, and races on.</summary>
public sealed class ShopAutoplayTests
{
    [Fact]
    public void With_its_first_coins_autoplay_buys_the_cheapest_hat_through_the_screens_then_starts_the_race()
    {
        using var game = new RaceGame(autoplay: true);
        var model = game.World.FindFirst<UIStackModel>()!;
        var shopped = false;

        Assert.True(game.RunUntil(() => (shopped |= model.GetTopPopup()?.Name == GameScreens.ShopConfirmationPopup) && game.CurrentMenu == GameScreens.InGameMenu, 60 * 40));

        var state = GameState.Instance!;
        Assert.True(shopped);
        Assert.Equal([1u], state.OwnedHatsIds);
        Assert.Equal(1u, state.CurrentlyEquippedHatId);
        Assert.Equal(0u, state.Coins);
    }
}
