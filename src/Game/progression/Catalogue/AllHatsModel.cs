/*
 * Ties the shared collection logic to the hats' saved fields; lookup, ownership checks and saving
 * stay in the base classes.
 */
using Kelto;

namespace Product;

/// <summary>The hats of the shop: the saved <c>OwnedHatsIds</c> and <c>CurrentlyEquippedHatId</c>.</summary>
public sealed class AllHatsModel : AllShopItemsModel<HatModel>
{
    /// <summary>
    /// An id that is not owned fails the base's assertion; null means no item in the rebuilt list
    /// has it.
    /// </summary>
    public HatModel? GetHatById(int hatId) => GetById(hatId);

    protected override string NotOwnedText(int id) => "Hat with id: " + id + " not owned!";

    protected override List<uint> OwnedIdsOf(GameState state) => state.OwnedHatsIds;

    protected override void SetOwnedIds(GameState state, List<uint> ids) => state.OwnedHatsIds = ids;

    protected override uint EquippedIdOf(GameState state) => state.CurrentlyEquippedHatId;

    protected override void SetEquippedId(GameState state, uint id) => state.CurrentlyEquippedHatId = id;
}
