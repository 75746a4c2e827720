namespace Kelto.EditorGadgets;

/// <summary>Offers the animator's trigger parameters for a text field.</summary>
public sealed class AnimatorTriggerParameterAttribute(string animatorFieldName) : AnimatorAttributeBase(animatorFieldName);
