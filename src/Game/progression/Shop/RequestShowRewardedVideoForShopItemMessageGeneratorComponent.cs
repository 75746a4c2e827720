using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>On a video item's button: asks for a video toward the item it holds.</summary>
public sealed class RequestShowRewardedVideoForShopItemMessageGeneratorComponent : MessageGeneratorComponent
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? itemModel;
    public string placement = "";

    public override object New() => new RequestShowRewardedVideoForShopItemMessage(placement, (IShopItemModel)itemModel!);
}
