using Kelto;

namespace Product;

/// <summary>The accessories of the shop; the equipped one is the saved <c>CurrentlyEquippedAccessoryId</c>.</summary>
public sealed class AllAccessoriesModel : AllShopItemsModelBase<AccessoryModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedAccessoryId;
}
