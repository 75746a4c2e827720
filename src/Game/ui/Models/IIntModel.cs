namespace Kelto;

/// <summary>A model's int values by index, read by the fields and views bound to it.</summary>
public interface IIntModel
{
    int GetInt(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetIntValuesEnum();
}
