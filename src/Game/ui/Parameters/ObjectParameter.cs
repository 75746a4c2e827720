namespace Kelto.Collections;

/// <summary>An entry holding a reference to an engine object (a scene object, a component, an asset).</summary>
[Serializable]
public sealed class ObjectParameter : KeyValueParameter<object?>;
