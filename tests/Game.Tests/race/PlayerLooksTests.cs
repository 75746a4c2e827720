using Kelto;
using Modules.Collection;
using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The player's runner in the race scene wears what the player has equipped.</summary>
public sealed class PlayerLooksTests
{
    [Fact]
    public void An_equipped_skin_shows_its_texture_on_the_players_runner()
    {
        using var game = new RaceGame();
        var skin = (SkinModel)game.Player.allSkinsModel!.AllShopItems[1];
        GameState.Instance!.OwnedSkinsIds.Add((uint)skin.Id);
        GameState.Instance.CurrentlyEquippedSkinId = (uint)skin.Id;

        GlobalMessagesHub.Instance.Dispatch(new ItemEquippedMessage(skin));

        Assert.Same(skin.SkinTexture, game.Runner.Pattern);
    }
}
