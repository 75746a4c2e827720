namespace Kelto.Collections;

/// <summary>One typed value read from a bag, with a default when no key is set or the bag lacks it.</summary>
[Serializable]
public abstract class ParameterModelProperty<T> : ParameterModelPropertyBase
{
    public T defaultValue = default!;

    public T GetValue(Dictionary<string, object?> dictionary) =>
        string.IsNullOrEmpty(parameterModelKey) || !dictionary.ContainsKey(parameterModelKey)
            ? defaultValue
            : ParameterValues.Get<T>(dictionary, parameterModelKey);
}
