/*
 * Writes a float to the material property named by the inherited name.
 */
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderRangeParameter : ShaderPropertyNameParameter
{
    public void Set(Material material, float value) => material.SetFloat(name, value);
}
