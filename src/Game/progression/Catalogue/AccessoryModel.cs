using Sprintfield.Engine;

namespace Product;

/// <summary>An accessory: a second template placed on the runner.</summary>
public sealed class AccessoryModel : ShopItemModelBase
{
    [Required] public SceneObject? accessoryObject;

    public SceneObject? AccessoryObject => accessoryObject;
}
