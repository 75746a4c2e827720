using Kelto;

namespace Product;

/// <summary>The accessories of the shop; the record keeps the owned ones and the one worn.</summary>
public sealed class AllAccessoriesModel : AllShopItemsModelBase<AccessoryModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedAccessoryId;

    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedAccessoryId = id;

    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedAccessoriesIds;
}
