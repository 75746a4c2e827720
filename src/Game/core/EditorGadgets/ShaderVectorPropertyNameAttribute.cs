namespace Kelto.EditorGadgets;

/// <summary>Offers the renderer's vector shader properties for a text field.</summary>
public sealed class ShaderVectorPropertyNameAttribute(string rendererFieldName) : ShaderPropertyNameAttributeBase(rendererFieldName);
