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

    [Fact]
    public void The_next_start_dresses_the_players_runner_in_what_was_worn()
    {
        var folder = Directory.CreateTempSubdirectory("sprintfield-looks-");
        try
        {
            HatModel hat;
            using (var first = new RaceGame(dataFolder: folder.FullName))
            {
                hat = (HatModel)first.Player.allHatsModel!.AllShopItems[1];
                GameState.Instance!.OwnedHatsIds.Add((uint)hat.Id);
                first.Player.allHatsModel.CurrentlyEquippedItem = hat;
                // Saves come at most once a second.
                first.Frames(120);
            }

            using var next = new RaceGame(dataFolder: folder.FullName);

            Assert.Equal(hat.Id, (int)GameState.Instance!.CurrentlyEquippedHatId);
            Assert.NotNull(next.Runner.Hat);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
