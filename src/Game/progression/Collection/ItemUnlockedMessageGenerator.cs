/*
 * Wraps the assigned item in a new ItemUnlockedMessage on each New call.
 */
using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

public sealed class ItemUnlockedMessageGenerator : MessageGeneratorBase
{
    [Required] public IItemModel? itemModel;

    public override object New() => new ItemUnlockedMessage(itemModel!);
}
