/*
 * Reads a bool from a bag; a missing key gives the default, a stored null throws.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class BoolParameterModelProperty : ParameterModelProperty<bool>;
