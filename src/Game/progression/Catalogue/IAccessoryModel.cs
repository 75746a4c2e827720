using Sprintfield.Engine;

namespace Product;

/// <summary>A shop item worn beside the hat.</summary>
public interface IAccessoryModel : IShopItemModel
{
    SceneObject? AccessoryObject { get; }
}
