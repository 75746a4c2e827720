using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>An accessory: a second template placed on the runner.</summary>
public sealed class AccessoryModel : ShopItemModelBase, IAccessoryModel
{
    [Required] public SceneObject? accessoryObject;

    public SceneObject? AccessoryObject => accessoryObject;

    protected override Dictionary<int, GameState.ItemRvsWatched> RvsWatchedPerItem => GameState.AccessoriesRvWatched;
}
