/*
 * Fixes the entry's value type to string, for ParametersModelSerializable's stringParameters
 * array.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class StringParameter : KeyValueParameter<string>;
