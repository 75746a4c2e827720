/*
 * Supplies the accessories' saved fields to the shared collection logic, which reads and changes
 * ownership and equipment through these overrides.
 */
using Kelto;

namespace Product;

/// <summary>The accessories of the shop: the saved <c>OwnedAccessoriesIds</c> and <c>CurrentlyEquippedAccessoryId</c>.</summary>
public sealed class AllAccessoriesModel : AllShopItemsModel<AccessoryModel>
{
    public AccessoryModel? GetAccessoryById(int accessoryId) => GetById(accessoryId);

    protected override string NotOwnedText(int id) => "Accessory with id: " + id + " not owned!";

    /// <summary>
    /// Must be the saved list itself: AddItem appends to it in place, so a copy would lose the new
    /// id.
    /// </summary>
    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedAccessoriesIds;

    protected override void SetOwnedIds(GameState state, List<uint> ids) => state.OwnedAccessoriesIds = ids;

    protected override uint EquippedIdOf(GameState state) => state.CurrentlyEquippedAccessoryId;

    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedAccessoryId = id;
}
