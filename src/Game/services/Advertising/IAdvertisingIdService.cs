namespace Kelto.Advertising;

/// <summary>The platform's advertising id and whether the user limits ad tracking; it may fail with an exception.</summary>
public interface IAdvertisingIdService
{
    string GetAdvertisingId(out bool limitTracking);
}
