using Sprintfield.Engine;

namespace Kelto.Utils;

public static class GameObjectExtensions
{
    /// <summary>Whether the mask has the bit of the object's layer (0 to 31).</summary>
    public static bool IsInLayerMask(this SceneObject gameObject, int layerMask) => (layerMask & (1 << gameObject.Layer)) != 0;
}
