namespace Kelto.Advertising;

/// <summary>The ad-quality add-on that comes with the ad mediation SDK.</summary>
public interface IAdQualityAddOn
{
    /// <summary>The app key is a 36-character identifier in GUID form.</summary>
    void Start(string appKey);
}
