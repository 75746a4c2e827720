namespace Kelto.Reporting;

/// <summary>Keys of the event sink's bool fields.</summary>
public static class AtomBool
{
    public const string AdTracking = "AdTracking";
    public const string Success = "success";
}
