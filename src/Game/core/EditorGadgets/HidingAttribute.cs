/// <summary>Base of the inspector marks that hide a field when another field says so; stores its settings only.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class HidingAttribute : Attribute
{
    /// <summary>Where the editor draws this mark among the field's others.</summary>
    public int order;
}
