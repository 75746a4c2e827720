/*
 * Wraps the assigned item in a new ItemEquippedMessage on each New call.
 */
using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

public sealed class ItemEquippedMessageGenerator : MessageGeneratorBase
{
    [Required] public IItemModel? itemModel;

    public override object New() => new ItemEquippedMessage(itemModel!);
}
