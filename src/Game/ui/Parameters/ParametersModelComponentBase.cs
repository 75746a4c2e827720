using Sprintfield.Engine;

namespace Kelto.Collections;

/// <summary>
/// The bag of a scene object. From creation it reads the editor bag's dictionary, until <c>Set</c> adopts
/// another one by reference.
/// </summary>
public abstract class ParametersModelComponentBase<T> : Component, IParametersModel, ISettableParametersModel
    where T : class, IParametersModel, new()
{
    public T _parameters = new();
    public AttributableStringsList additionalKeys = new([]);
    protected Dictionary<string, object?> parameters = [];

    protected override void OnCreate() => parameters = _parameters.GetDictionary();

    public virtual void Set(Dictionary<string, object?> dictionary) => parameters = dictionary;

    public virtual void Set(IParametersModel other) => parameters = other.GetDictionary();

    public virtual bool ContainsKey(string key) => parameters.ContainsKey(key);

    public virtual object? GetValue(string key) => parameters[key];

    public virtual S Get<S>(string key) => ParameterValues.Get<S>(parameters, key);

    public virtual Dictionary<string, object?> GetDictionary() => parameters;
}
