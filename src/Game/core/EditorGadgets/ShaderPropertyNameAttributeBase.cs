namespace Kelto.EditorGadgets;

/// <summary>Offers the shader properties of the renderer held in the field named <see cref="rendererFieldName"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class ShaderPropertyNameAttributeBase(string rendererFieldName) : Attribute
{
    public readonly string rendererFieldName = rendererFieldName;
}
