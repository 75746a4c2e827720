namespace Kelto.EditorGadgets;

/// <summary>Offers the renderer's color shader properties for a text field.</summary>
public sealed class ShaderColorPropertyNameAttribute(string rendererFieldName) : ShaderPropertyNameAttributeBase(rendererFieldName);
