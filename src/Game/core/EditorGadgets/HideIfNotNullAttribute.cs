/// <summary>Hides the field while the field named <see cref="variable"/> holds something.</summary>
public sealed class HideIfNotNullAttribute : HidingAttribute
{
    public readonly string variable;

    public HideIfNotNullAttribute(string variable, int order = 0)
    {
        this.variable = variable;
        this.order = order;
    }
}
