using Sprintfield.Engine;

namespace Product;

/// <summary>A shop item worn on the runner's head.</summary>
public interface IHatModel : IShopItemModel
{
    SceneObject? HatObject { get; }
}
