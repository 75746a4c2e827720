namespace Modules.Collection;

/// <summary>Asks for an item to be selected, with the category it is shown in; sent by an item cell.</summary>
public sealed class RequestSelectItemMessage(IItemModel itemModel, IItemsCategoryModel? categoryModel)
{
    public IItemModel itemModel = itemModel;
    public IItemsCategoryModel? categoryModel = categoryModel;

    public override string ToString() => nameof(RequestSelectItemMessage) + "(" + itemModel.Name + ")";
}
