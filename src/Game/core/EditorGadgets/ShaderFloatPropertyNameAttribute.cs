namespace Kelto.EditorGadgets;

/// <summary>Offers the renderer's float shader properties for a text field.</summary>
public sealed class ShaderFloatPropertyNameAttribute(string rendererFieldName) : ShaderPropertyNameAttributeBase(rendererFieldName);
