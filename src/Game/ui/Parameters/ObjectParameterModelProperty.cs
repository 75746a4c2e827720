namespace Kelto.Collections;

/// <summary>Reads a reference to an engine object (a scene object, a component, an asset).</summary>
[Serializable]
public sealed class ObjectParameterModelProperty : ParameterModelProperty<object?>;
