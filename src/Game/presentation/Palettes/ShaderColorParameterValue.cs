/*
 * Pairs a property name with the colour MaterialSettings captures and applies.
 */
using Sprintfield.Engine;

namespace Kelto.EditorGadgets;

[Serializable]
public sealed class ShaderColorParameterValue : ShaderParameterValue<Color>;
