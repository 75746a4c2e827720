/*
 * Writes all four components of a vector to the property named by the inherited name.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderVectorParameter : ShaderPropertyNameParameter
{
    public void Set(Material material, Vector4 value) => material.SetVector(name, value);
}
