using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>A model's colours by index, read by the colour views bound to it.</summary>
public interface IColorModel
{
    Color GetColor(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetColorValuesEnum();
}
