/*
 * Wraps one string-keyed dictionary that lookups read and SetValue writes. Both Set overloads
 * replace the whole dictionary instead of merging, so a later SetValue writes into the one adopted
 * last, where its other holders see the change.
 */
namespace Kelto.Collections;

/// <summary>A bag built in code. Adopting a dictionary keeps a reference to it; nothing is copied.</summary>
public class ParametersModel : IParametersModel, ISettableParametersModel, IModifiableParametersModel
{
    protected Dictionary<string, object?> parameters;

    public ParametersModel() => parameters = [];

    public ParametersModel(Dictionary<string, object?> parameters) => this.parameters = parameters;

    public virtual void SetValue(string key, object? value) => parameters[key] = value;

    public virtual void Set(Dictionary<string, object?> dictionary) => parameters = dictionary;

    public virtual void Set(IParametersModel other) => parameters = other.GetDictionary();

    public virtual bool ContainsKey(string key) => parameters.ContainsKey(key);

    /// <summary>
    /// Throws KeyNotFoundException for an absent key; check ContainsKey first when the key is
    /// optional.
    /// </summary>
    public virtual object? GetValue(string key) => parameters[key];

    public virtual T Get<T>(string key) => ParameterValues.Get<T>(parameters, key);

    public virtual Dictionary<string, object?> GetDictionary() => parameters;
}
