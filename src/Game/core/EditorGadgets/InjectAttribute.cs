namespace Kelto.EditorGadgets;

/// <summary>Lets an editor tool fill the field with an object found as <see cref="injectionType"/> says, by <see cref="name"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute(InjectionType injectionType, string name) : Attribute
{
    public readonly InjectionType injectionType = injectionType;
    public readonly string name = name;
}
