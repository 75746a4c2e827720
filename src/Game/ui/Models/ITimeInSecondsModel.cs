namespace Kelto.UI;

/// <summary>A model's spans of time by index, in whole seconds.</summary>
public interface ITimeInSecondsModel
{
    int GetTimeInSeconds(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetTimeValuesEnum();
}
