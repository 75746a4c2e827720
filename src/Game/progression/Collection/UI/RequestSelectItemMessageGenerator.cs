using Kelto;
using Modules.Collection.UI;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>On an item cell: selects the cell itself, so the selection stands for whatever item the cell holds, in its panel's category.</summary>
public sealed class RequestSelectItemMessageGenerator : MessageGeneratorComponent
{
    [Required] public PoolableItemModel? itemModel;

    public override object New() => new RequestSelectItemMessage(itemModel!, itemModel!.CategoryModel);
}
