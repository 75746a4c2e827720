namespace Kelto.Collections;

/// <summary>A bag of arguments by text key, read by the views and models of a screen, popup or list item.</summary>
public interface IParametersModel
{
    bool ContainsKey(string key);

    /// <summary>The stored value; a missing key throws.</summary>
    object? GetValue(string key);

    /// <summary>The stored value as T; a missing key or a value of another type throws.</summary>
    T Get<T>(string key);

    /// <summary>The dictionary itself, not a copy: every holder of it sees the same values.</summary>
    Dictionary<string, object?> GetDictionary();
}
