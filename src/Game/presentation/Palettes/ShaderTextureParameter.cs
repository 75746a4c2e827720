/*
 * Writes a texture, which may be null, to the material property the inherited name selects.
 */
using Sprintfield.Engine.UI;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderTextureParameter : ShaderPropertyNameParameter
{
    public void Set(Material material, Texture? value) => material.SetTexture(name, value);
}
