/// <summary>Whether a field is hidden when the watched value is among the listed states, or when it is not.</summary>
public enum HideIf
{
    Equal = 0,
    NotEqual = 1,
}
