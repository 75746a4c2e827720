using Kelto;
using Kelto.Advertising;
using Sprintfield.Engine;

namespace Product;

/// <summary>On a video item's button: asks for a video toward the item it holds, at its placement.</summary>
public sealed class RequestShowRewardedVideoForShopItemMessageGeneratorComponent : RequestShowRewardedVideoMessageComponent
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? itemModel;

    public override object New() => new RequestShowRewardedVideoForShopItemMessage(placement, (IShopItemModel)itemModel!);
}
