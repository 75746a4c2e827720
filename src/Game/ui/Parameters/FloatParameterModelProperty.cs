/*
 * Reads a float from a bag without converting: a stored int 1 throws instead of giving 1.0.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class FloatParameterModelProperty : ParameterModelProperty<float>;
