namespace Kelto.Reporting;

/// <summary>Keys of the event sink's float fields.</summary>
public static class AtomFloat
{
    public const string LocalizedPrice = "localizedPrice";
    public const string Price = "price";
}
