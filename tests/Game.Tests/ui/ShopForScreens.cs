using Kelto;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Content;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Tests.UI;

/// <summary>
/// The shop's assets for the game's screens shown without the rest of the game (the before-game menu's shop button
/// and the shop itself read them): in-memory stand-ins, the hats tab selected as the shop's controller does when the game
/// wakes, and the collections filled from the catalogue as the race scene does; with them the video rewards, which the
/// gift popup reads.
/// </summary>
internal static class ShopForScreens
{
    public static ShopAssets Install(World world)
    {
        var standIns = new StandIns(new Sdks(null, null, world.Time, world.Log));
        var shop = new ShopAssets(world, new GameModel(), standIns, new RunnerLook(), Color.White);
        shop.SelectedCatalogue.Model = shop.Hats.catalogueModel;
        // As the race scene does when it starts.
        foreach (var collection in shop.Collections) collection.Initialize();
        _ = new VideoRewards(world, new GameModel(), standIns, shop, new StageRewardsModel(), new StageModel(), new RunnerRankModel());
        return shop;
    }
}
