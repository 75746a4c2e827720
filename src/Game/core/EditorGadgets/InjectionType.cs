namespace Kelto.EditorGadgets;

/// <summary>Where an editor tool looks for the object it fills an <see cref="InjectAttribute"/> field with.</summary>
[Flags]
public enum InjectionType
{
    Assets = 1,
    Name = 2,
    HeirarchyAbove = 4,
    HierarchyBelow = 8,
    HierarchySiblings = 16,
    HierarchyAny = 32,
}
