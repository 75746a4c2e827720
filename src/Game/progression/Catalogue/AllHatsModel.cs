using Kelto;

namespace Product;

/// <summary>The hats of the shop; the record keeps the owned ones and the one worn.</summary>
public sealed class AllHatsModel : AllShopItemsModelBase<HatModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedHatId;

    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedHatId = id;

    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedHatsIds;
}
