namespace Kelto.Advertising;

public enum AdBannerSize
{
    /// <summary>The SDK's smart adaptive size.</summary>
    SmartAdaptive = 0,
}
