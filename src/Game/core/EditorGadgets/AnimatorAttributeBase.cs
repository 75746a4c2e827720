namespace Kelto.EditorGadgets;

/// <summary>Offers the parameters or states of the animator held in the field named <see cref="animatorFieldName"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class AnimatorAttributeBase(string animatorFieldName) : Attribute
{
    public readonly string animatorFieldName = animatorFieldName;
}
