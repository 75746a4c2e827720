namespace Kelto.EditorGadgets;

/// <summary>Offers the animator's float parameters for a text field.</summary>
public sealed class AnimatorFloatParameterAttribute(string animatorFieldName) : AnimatorAttributeBase(animatorFieldName);
