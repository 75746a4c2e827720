/*
 * Wraps the assigned item in a new RequestPlayUnlockedItemEffectMessage on each New call, without
 * unlocking it.
 */
using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

public sealed class RequestPlayUnlockedItemEffectMessageGenerator : MessageGeneratorBase
{
    [Required] public IItemModel? itemModel;

    public override object New() => new RequestPlayUnlockedItemEffectMessage(itemModel!);
}
