namespace Kelto.EditorGadgets;

/// <summary>Offers the renderer's range shader properties for a text field.</summary>
public sealed class ShaderRangePropertyNameAttribute(string rendererFieldName) : ShaderPropertyNameAttributeBase(rendererFieldName);
