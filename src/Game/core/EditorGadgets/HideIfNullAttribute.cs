/// <summary>Hides the field while the field named <see cref="variable"/> holds nothing.</summary>
public sealed class HideIfNullAttribute : HidingAttribute
{
    public readonly string variable;

    public HideIfNullAttribute(string variable, int order = 0)
    {
        this.variable = variable;
        this.order = order;
    }
}
