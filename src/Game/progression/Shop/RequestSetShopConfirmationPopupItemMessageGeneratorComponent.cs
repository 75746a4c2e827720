using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>On an item cell: puts the cell, and so whichever item it holds, on the confirmation popup.</summary>
public sealed class RequestSetShopConfirmationPopupItemMessageGeneratorComponent : MessageGeneratorComponent
{
    [Required] public PoolableShopItemModel? itemModel;

    public override object New() => new RequestSetShopConfirmationPopupItemMessage(itemModel!);
}
