using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>On a shop item that is an arena's reward the player cannot reach yet: tells which item it was.</summary>
public sealed class NotEnoughArenasCompletedMessageGeneratorComponent : MessageGeneratorComponent
{
    /// <summary>Any object implementing <see cref="IShopItemModel"/>.</summary>
    [Required] public object? itemModel;

    public override object New() => new NotEnoughArenasCompletedMessage((IShopItemModel)itemModel!);
}
