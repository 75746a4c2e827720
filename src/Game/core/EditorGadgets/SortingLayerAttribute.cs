namespace Kelto.EditorGadgets;

/// <summary>Draws an integer field as a choice of the project's sorting layers.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute;
