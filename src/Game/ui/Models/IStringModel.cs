namespace Kelto;

/// <summary>A model's texts by index, read by the views bound to it.</summary>
public interface IStringModel
{
    /// <summary>The text at the index; null where the model has none, and a view then keeps the text it shows.</summary>
    string? GetString(int index);

    /// <summary>The enum types whose values are the model's indexes, for the editor's index picker; null when it has no fixed ones.</summary>
    HashSet<Type>? GetStringValuesEnum();
}
