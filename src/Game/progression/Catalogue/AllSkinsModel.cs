using Kelto;

namespace Product;

/// <summary>The skins of the shop; the equipped one is the saved <c>CurrentlyEquippedSkinId</c>.</summary>
public sealed class AllSkinsModel : AllShopItemsModelBase<SkinModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedSkinId;
}
