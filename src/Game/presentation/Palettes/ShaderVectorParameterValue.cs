/*
 * Fixes the type of the captured value to a four-component vector.
 */
using System.Numerics;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderVectorParameterValue : ShaderParameterValue<Vector4>;
