using Kelto;

namespace Product;

/// <summary>The hats of the shop; the equipped one is the saved <c>CurrentlyEquippedHatId</c>.</summary>
public sealed class AllHatsModel : AllShopItemsModelBase<HatModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedHatId;
}
