namespace Kelto.Collections;

/// <summary>A holder that adopts another bag by reference.</summary>
public interface ISettableParametersModel
{
    void Set(Dictionary<string, object?> dictionary);

    void Set(IParametersModel other);
}
