/*
 * Reads an int from a bag; the default covers an unset or missing key, not a stored long, which
 * throws.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class IntParameterModelProperty : ParameterModelProperty<int>;
