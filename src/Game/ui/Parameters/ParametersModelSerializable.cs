using Kelto.Animation;

namespace Kelto.Collections;

/// <summary>
/// A bag filled in the editor as typed key/value arrays, folded into one dictionary at its first use. A later
/// entry replaces an earlier one of the same key, across types too.
/// </summary>
[Serializable]
public class ParametersModelSerializable : IParametersModel
{
    public IntParameter[]? intParameters;
    public FloatParameter[]? floatParameters;
    public StringParameter[]? stringParameters;
    public BoolParameter[]? boolParameters;
    public ObjectParameter[]? objectParameters;
    /// <summary>Helps the editor offer the animation names; not read at run time.</summary>
    public SkeletonAnimationPlayer? skeletonAnimation;
    public SkeletonAnimationParameter[]? skeletonAnimationParameters;

    protected Dictionary<string, object?> parameters = [];
    private bool folded;

    public Dictionary<string, object?> Parameters
    {
        get
        {
            if (!folded) LoadParameters();
            return parameters;
        }
    }

    public virtual bool ContainsKey(string key) => Parameters.ContainsKey(key);

    public virtual object? GetValue(string key) => Parameters[key];

    public virtual T Get<T>(string key) => ParameterValues.Get<T>(Parameters, key);

    public virtual Dictionary<string, object?> GetDictionary() => Parameters;

    /// <summary>Folds the entries once, in type order then array order, and drops the arrays.</summary>
    protected virtual void LoadParameters()
    {
        Store(intParameters);
        Store(floatParameters);
        Store(stringParameters);
        Store(boolParameters);
        Store(objectParameters);
        Store(skeletonAnimationParameters);
        intParameters = null;
        floatParameters = null;
        stringParameters = null;
        boolParameters = null;
        objectParameters = null;
        skeletonAnimationParameters = null;
        folded = true;
    }

    private void Store<T>(KeyValueParameter<T>[]? entries)
    {
        if (entries is null) return;
        foreach (var entry in entries) parameters[entry.key] = entry.value;
    }
}
