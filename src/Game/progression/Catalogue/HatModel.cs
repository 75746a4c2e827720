using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>A hat: a template placed on the runner's head.</summary>
public sealed class HatModel : ShopItemModelBase, IHatModel
{
    [Required] public SceneObject? hatObject;

    public SceneObject? HatObject => hatObject;

    protected override Dictionary<int, GameState.ItemRvsWatched> RvsWatchedPerItem => GameState.HatsRvsWatched;
}
