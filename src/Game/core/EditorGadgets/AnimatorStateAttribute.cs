namespace Kelto.EditorGadgets;

/// <summary>Offers the animator's states for a text field.</summary>
public sealed class AnimatorStateAttribute(string animatorFieldName) : AnimatorAttributeBase(animatorFieldName);
