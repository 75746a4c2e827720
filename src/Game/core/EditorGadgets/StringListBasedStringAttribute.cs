namespace Kelto.EditorGadgets;

/// <summary>Offers the texts of the <see cref="StringList"/> asset named <see cref="stringListAssetName"/> as the choices of a text field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringListBasedStringAttribute(string stringListAssetName) : Attribute
{
    public readonly string stringListAssetName = stringListAssetName;
}
