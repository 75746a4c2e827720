/// <summary>Hides the field when the enumeration field named <see cref="variable"/> is (or is not) one of <see cref="states"/>.</summary>
public sealed class HideIfEnumValueAttribute : HidingAttribute
{
    public readonly string variable;
    public readonly int[] states;
    public readonly bool hideIfEqual;

    public HideIfEnumValueAttribute(string variable, HideIf hideIf, params int[] states)
    {
        this.variable = variable;
        this.states = states;
        hideIfEqual = hideIf == HideIf.Equal;
        order = -1;
    }
}
