namespace Kelto.UI;

/// <summary>A model's progress values by index, each a fraction normally between 0 and 1.</summary>
public interface IProgressModel
{
    float GetProgress(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetProgressValuesEnum();
}
