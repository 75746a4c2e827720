using Kelto.Animation;

namespace Kelto.Collections;

/// <summary>A skeletal animation to play, read from a bag with a default, by the same rule as the other descriptors.</summary>
[Serializable]
public sealed class SkeletonAnimationParameterModelProperty : ParameterModelPropertyBase
{
    public AnimationPlayConfig defaultValue = new();

    public AnimationPlayConfig GetValue(Dictionary<string, object?> dictionary) =>
        string.IsNullOrEmpty(parameterModelKey) || !dictionary.ContainsKey(parameterModelKey)
            ? defaultValue
            : ParameterValues.Get<AnimationPlayConfig>(dictionary, parameterModelKey);
}
