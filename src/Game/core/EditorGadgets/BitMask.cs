namespace Kelto.EditorGadgets;

/// <summary>Draws an integer field as a set of flags of the enumeration <see cref="propType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BitMask(Type aType) : Attribute
{
    public readonly Type propType = aType;
}
