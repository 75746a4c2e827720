using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>Whether the item is unlocked, compared with <see cref="drawIfUnlocked"/>.</summary>
public sealed class DrawIfItemUnlocked : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IItemModel"/>.</summary>
    [Required] public object? itemModel;
    public bool drawIfUnlocked;

    public bool ShouldDraw(object? message) => ((IItemModel)itemModel!).IsUnlocked == drawIfUnlocked;
}
