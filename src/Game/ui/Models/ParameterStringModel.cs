using Kelto.Collections;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// A string model over a bag: index i answers the text under <see cref="keys"/>[i], or the fallback when the bag has
/// no such key. How a screen shows the text it was sent.
/// </summary>
public sealed class ParameterStringModel : Component, IStringModel
{
    [Required] public ParametersModelComponent? parameters;
    public string[] keys = [];
    public StringField valueIfKeyNotFound = new();

    public string? GetString(int index)
    {
        DebugLog.AssertFormat(index >= 0 && index < keys.Length, "{0} got invalid index {1}. Got only {2} keys", this, index, keys.Length);
        var key = keys[index];
        return parameters is not null && parameters.ContainsKey(key) && parameters.GetValue(key) is string value ? value : valueIfKeyNotFound.Value;
    }

    public HashSet<Type>? GetStringValuesEnum() => null;
}
