using Modules.Collection;

namespace Product;

/// <summary>The items given as arena rewards.</summary>
public sealed class ArenasItemsCategoryModel : ItemsCategoryModelBase<ItemsGroupModel>
{
    public override ItemCategory Category => ItemCategory.Boss;
}
