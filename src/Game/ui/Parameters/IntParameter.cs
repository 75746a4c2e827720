/*
 * Pairs a text key with an int, starting as 0 under an empty key.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class IntParameter : KeyValueParameter<int>;
