/*
 * Closes the generic key/value entry over AnimationPlayConfig, for ParametersModelSerializable's
 * skeletonAnimationParameters array.
 */
using Kelto.Animation;

namespace Kelto.Collections;

[Serializable]
public sealed class SkeletonAnimationParameter : KeyValueParameter<AnimationPlayConfig>;
