namespace Kelto.UI;

/// <summary>A model's moments by index, in seconds since the Unix epoch (or on whatever clock its reader expects).</summary>
public interface ITimestampModel
{
    double GetTimestamp(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetTimestampValuesEnum();
}
