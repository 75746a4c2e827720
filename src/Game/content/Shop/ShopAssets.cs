using Kelto;
using Kelto.Web;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The shop's shared assets, made once per process: the catalogue tied to the collections the race reads, the shop's
/// selection models, and its controllers (woken with the start-up controllers): the selection, the purchases and the
/// video unlocks, whose videos the rewarded-video flow shows. The shop's screens are built from it, found by
/// <see cref="Of"/>.
/// </summary>
public sealed class ShopAssets
{
    private const string ResourcePath = "Shop/Assets";

    public ShopAssets(World world, GameModel model, StandIns standIns, RunnerLook look, Color runnerColor)
    {
        Hats = standIns.Hats;
        Skins = standIns.Skins;
        Accessories = standIns.Accessories;
        Wallet = standIns.Wallet;
        Arenas = standIns.Arenas;
        Look = look;
        RunnerColor = runnerColor;
        var stateManager = model.StateManager as GameStateManager;
        ShopCatalogue.Fill(world, Hats, Skins, Accessories);
        foreach (var collection in Collections)
        {
            collection.gameStateManager = stateManager;
            collection.currencyController = Wallet;
            foreach (var item in ShopCatalogue.Items(collection.catalogueModel!).OfType<ShopItemModelBase>())
            {
                item.gameStateManager = stateManager;
                item.allArenasModel = Arenas;
            }
        }
        model.ServiceLocator?.services.Add(new ServiceLocator.Service { reference = Selected, storedType = typeof(SelectedItemModel).FullName! });
        Purchases = new ShopController
        {
            bi = standIns.Analytics,
            allHatsModel = Hats,
            allSkinsModel = Skins,
            allAccessoriesModel = Accessories,
            selectedItemModel = Selected,
            currencyController = Wallet,
        };
        model.ScriptableControllers.AddRange(
        [
            new SelectedItemController { model = Selected },
            new SelectedCatalogueController { model = SelectedCatalogue, defaultCatalogue = Hats.catalogueModel },
            Purchases,
            new UnlockRvItemController { allHatsModel = Hats, allSkinsModel = Skins, allAccessoriesModel = Accessories, selectedItemModel = Selected },
        ]);
        // The rewarded-video flow serves the shop items' video requests too.
        var videos = standIns.RewardedVideos;
        videos.rewardedVideoMessages = [.. videos.rewardedVideoMessages, new RequestShowRewardedVideoForShopItemMessagePredicate()];
        world.Resources.Register(ResourcePath, _ => this);
    }

    public AllHatsModel Hats { get; }
    public AllSkinsModel Skins { get; }
    public AllAccessoriesModel Accessories { get; }
    public CurrencyController Wallet { get; }
    public AllArenasModel Arenas { get; }
    public ShopController Purchases { get; }
    public SelectedItemModel Selected { get; } = new();
    public SelectedItemsCatalogueModel SelectedCatalogue { get; } = new();
    public CurrentItemsPanelModel CurrentPanel { get; } = new();
    /// <summary>The look the preview runner is dressed from, in the player's colour.</summary>
    public RunnerLook Look { get; }
    public Color RunnerColor { get; }

    /// <summary>The hats, skins and accessories, in their catalogues' order.</summary>
    public AllShopItemsModelBase[] Collections => [Hats, Skins, Accessories];

    /// <summary>The arena rewards in ladder order, the onboarding arena's first.</summary>
    public IItemModel[] ArenaRewards =>
        [.. ShopCatalogue.ArenaRewardOrder.Select(reward => ShopCatalogue.Items(Collections[reward.Catalogue].catalogueModel!).First(item => item.Id == reward.Id))];

    /// <summary>The shop assets the game was installed with.</summary>
    public static ShopAssets Of(World world) =>
        world.Resources.Load<ShopAssets>(ResourcePath) ?? throw new InvalidOperationException("The shop's screens need the shop's assets, made with the game.");
}
