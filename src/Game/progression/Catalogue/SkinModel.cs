using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>A skin: a texture for the runner's body.</summary>
public sealed class SkinModel : ShopItemModelBase
{
    [Required] public Texture? skinTexture;

    public Texture? SkinTexture => skinTexture;
}
