/*
 * Writes a colour to a material under the property name it inherits.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderColorParameter : ShaderPropertyNameParameter
{
    public void Set(Material material, Color value) => material.SetColor(name, value);
}
