namespace Kelto.Reporting;

/// <summary>Keys of the event sink's text fields of at most 255 characters.</summary>
public static class AtomString255
{
    public const string Action = "action";
    public const string Blob = "blob";
    public const string Data = "data";
    public const string Error = "error";
    public const string Extras = "extras";
}
