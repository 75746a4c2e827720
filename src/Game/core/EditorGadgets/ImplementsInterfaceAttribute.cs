namespace Kelto.EditorGadgets;

/// <summary>Accepts in an object field only objects implementing every listed interface.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ImplementsInterfaceAttribute : Attribute
{
    public readonly Type[] interfaces;

    public ImplementsInterfaceAttribute(params Type[] interfaces)
    {
        foreach (var type in interfaces)
            if (!type.IsInterface) throw new ArgumentException(type.Name + " is not an interface", nameof(interfaces));
        this.interfaces = interfaces;
    }
}
