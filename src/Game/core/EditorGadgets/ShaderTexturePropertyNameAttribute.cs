namespace Kelto.EditorGadgets;

/// <summary>Offers the renderer's texture shader properties for a text field.</summary>
public sealed class ShaderTexturePropertyNameAttribute(string rendererFieldName) : ShaderPropertyNameAttributeBase(rendererFieldName);
