namespace Kelto.Reporting;

/// <summary>Keys of the event sink's text fields of at most 10 characters.</summary>
public static class AtomString10
{
    public const string CurrencyCode = "currencyCode";
    public const string Version = "version";
}
