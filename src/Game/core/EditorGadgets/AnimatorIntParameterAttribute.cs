namespace Kelto.EditorGadgets;

/// <summary>Offers the animator's int parameters for a text field.</summary>
public sealed class AnimatorIntParameterAttribute(string animatorFieldName) : AnimatorAttributeBase(animatorFieldName);
