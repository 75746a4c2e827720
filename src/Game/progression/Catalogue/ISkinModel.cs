using Sprintfield.Engine.UI;

namespace Product;

/// <summary>A shop item that patterns the runner's body.</summary>
public interface ISkinModel : IShopItemModel
{
    Texture? SkinTexture { get; }
}
