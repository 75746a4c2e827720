/*
 * Fixes the captured value's type to a texture or null.
 */
using Sprintfield.Engine.UI;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderTextureParameterValue : ShaderParameterValue<Texture?>;
