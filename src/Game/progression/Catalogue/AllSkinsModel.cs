using Kelto;

namespace Product;

/// <summary>The skins of the shop; the record keeps the owned ones and the one worn.</summary>
public sealed class AllSkinsModel : AllShopItemsModelBase<SkinModel>
{
    protected override uint EquippedId(GameState state) => state.CurrentlyEquippedSkinId;

    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedSkinId = id;

    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedSkinsIds;
}
