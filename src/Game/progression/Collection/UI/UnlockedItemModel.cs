using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>The item of the unlock effect: its default at first, then the item of each <see cref="RequestPlayUnlockedItemEffectMessage"/> it is shown or refreshed by.</summary>
public sealed class UnlockedItemModel : ItemModelForwarder
{
    /// <summary>Any object implementing <see cref="IItemModel"/>.</summary>
    [Required] public object? defaultItemModel;

    private IItemModel? model;

    protected override IItemModel ReadTarget => model!;

    protected override IItemModel WriteTarget => model!;

    protected override void OnCreate() => model = defaultItemModel as IItemModel;

    protected override void Take(object? message)
    {
        if (message is RequestPlayUnlockedItemEffectMessage effect) model = effect.itemModel;
    }
}
