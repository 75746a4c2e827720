/*
 * Holds one captured number by property name, for Float and Range alike.
 */
namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderFloatParameterValue : ShaderParameterValue<float>;
