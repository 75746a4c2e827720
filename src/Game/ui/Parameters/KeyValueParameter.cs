namespace Kelto.Collections;

/// <summary>One editor entry of a <see cref="ParametersModelSerializable"/>: a value under a key.</summary>
[Serializable]
public abstract class KeyValueParameter<T>
{
    public string key = string.Empty;
    public T value = default!;
}
