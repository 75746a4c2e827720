namespace Modules.Collection;

/// <summary>The items bought with coins.</summary>
public sealed class CoinsItemsCategoryModel : ItemsCategoryModelBase<ItemsGroupModel>
{
    public override ItemCategory Category => ItemCategory.Coins;
}
