namespace Kelto;

/// <summary>A model's float values by index, read by the fields and views bound to it.</summary>
public interface IFloatModel
{
    float GetFloat(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetFloatValuesEnum();
}
