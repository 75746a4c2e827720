namespace Kelto.Reporting;

/// <summary>Keys of the event sink's text fields of at most 1 character.</summary>
public static class AtomString1
{
    public const string Gender = "gender";
}
