namespace Kelto.EditorGadgets;

/// <summary>Offers the value indices of the model in the named field, as its <see cref="modelInterfaceType"/> lists them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModelEnumValuesAttribute(string modelPropertyName, Type modelInterfaceType) : Attribute
{
    public readonly string modelPropertyName = modelPropertyName;
    public readonly Type modelInterfaceType = modelInterfaceType;
}
