namespace Kelto.EditorGadgets;

/// <summary>Draws a text field as a choice of the project's tags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagAttribute : Attribute
{
    public bool UseDefaultTagFieldDrawer;
}
