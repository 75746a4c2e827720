namespace Kelto.EditorGadgets;

/// <summary>Offers the names of an enumeration's values, in value order, as the choices of a text field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumBasedStringAttribute : Attribute
{
    public readonly string[] stringValues;

    public EnumBasedStringAttribute(Type enumType)
    {
        if (!enumType.IsEnum) throw new ArgumentException("T must be an enumerated type", nameof(enumType));
        // Enum.GetNames orders by the values' unsigned magnitude; the choices follow the values themselves.
        stringValues = [.. Enum.GetValues(enumType).Cast<Enum>().OrderBy(value => value).Select(value => value.ToString())];
    }
}
