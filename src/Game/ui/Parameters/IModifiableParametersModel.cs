namespace Kelto.Collections;

public interface IModifiableParametersModel
{
    /// <summary>Stores the value under the key, replacing any earlier one.</summary>
    void SetValue(string key, object? value);
}
