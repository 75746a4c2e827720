namespace Kelto.EditorGadgets;

/// <summary>Offers the animator's bool parameters for a text field.</summary>
public sealed class AnimatorBoolParameterAttribute(string animatorFieldName) : AnimatorAttributeBase(animatorFieldName);
