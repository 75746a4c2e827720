using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>Asks to buy the item it holds, as it is when the message is made (the confirmation popup's item).</summary>
public sealed class RequestPurchaseItemMessageGeneratorComponent : MessageGeneratorComponent
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? itemModel;

    public override object New() => new RequestPurchaseItemMessage((IShopItemModel)itemModel!);
}
