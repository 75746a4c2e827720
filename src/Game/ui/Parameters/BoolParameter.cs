/*
 * Pairs a text key with a bool, starting as false under an empty key.
 */
namespace Kelto.Collections;

[Serializable]
public sealed class BoolParameter : KeyValueParameter<bool>;
