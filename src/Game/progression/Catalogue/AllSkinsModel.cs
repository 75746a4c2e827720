/*
 * Ties the shared collection logic to the skins' saved fields, so the base classes can treat skins
 * like the other kinds.
 */
using Kelto;

namespace Product;

/// <summary>The skins of the shop: the saved <c>OwnedSkinsIds</c> and <c>CurrentlyEquippedSkinId</c>.</summary>
public sealed class AllSkinsModel : AllShopItemsModel<SkinModel>
{
    public SkinModel? GetSkinById(int skinId) => GetById(skinId);

    protected override string NotOwnedText(int id) => "Skin with id: " + id + " not owned!";

    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedSkinsIds;

    protected override void SetOwnedIds(GameState state, List<uint> ids) => state.OwnedSkinsIds = ids;

    protected override uint EquippedIdOf(GameState state) => state.CurrentlyEquippedSkinId;

    /// <summary>
    /// Takes 0 when nothing is to be equipped; the base's setter saves the state right after this
    /// call.
    /// </summary>
    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedSkinId = id;
}
