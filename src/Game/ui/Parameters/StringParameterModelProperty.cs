/*
 * Closes ParameterModelProperty over string and adds no members of its own.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class StringParameterModelProperty : ParameterModelProperty<string>;
