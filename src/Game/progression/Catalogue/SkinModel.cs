using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>A skin: a texture for the runner's body.</summary>
public sealed class SkinModel : ShopItemModelBase, ISkinModel
{
    [Required] public Texture? skinTexture;

    public Texture? SkinTexture => skinTexture;

    protected override Dictionary<int, GameState.ItemRvsWatched> RvsWatchedPerItem => GameState.SkinsRvsWatched;
}
