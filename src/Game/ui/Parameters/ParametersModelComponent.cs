namespace Kelto.Collections;

/// <summary>The bag component placed on root UIs, list items and objects whose models read parameters.</summary>
public sealed class ParametersModelComponent : ParametersModelComponentBase<ParametersModelSerializable>;
