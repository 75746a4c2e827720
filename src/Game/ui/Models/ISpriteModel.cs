using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>A model's pictures by index, read by the image views bound to it.</summary>
public interface ISpriteModel
{
    /// <summary>The picture at the index; none is written as none.</summary>
    Sprite? GetSprite(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetSpriteValuesEnum();
}
