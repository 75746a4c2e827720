/*
 * Pairs a text key with a float, starting as 0 under an empty key.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class FloatParameter : KeyValueParameter<float>;
