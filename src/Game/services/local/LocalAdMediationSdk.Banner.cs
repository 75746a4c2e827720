using Kelto.Advertising;

namespace Sprintfield.Game.Services.Local;

/// <summary>The stand-in's banner: loaded at an edge, displayed or not, and what a tap on it does.</summary>
public sealed partial class LocalAdMediationSdk
{
    private bool bannerLoaded;
    private bool bannerDisplayed;

    /// <summary>A loaded banner is displayed: the strip is drawn at <see cref="BannerPosition"/>.</summary>
    public bool BannerOnScreen => bannerLoaded && bannerDisplayed;

    /// <summary>The edge of the banner last loaded.</summary>
    public AdBannerPosition BannerPosition { get; private set; } = AdBannerPosition.Bottom;

    public void LoadBanner(AdBannerSize size, AdBannerPosition position)
    {
        telemetry.Call("LoadBanner", ("size", size), ("position", position));
        After(settings.BannerLoadDelay ?? settings.AdLoadDelay, () =>
        {
            if (LoadError(settings.BannerFillRate) is { } error)
            {
                Raise("BannerLoadFailed", BannerLoadFailed, error);
                return;
            }
            bannerLoaded = true;
            BannerPosition = position;
            Raise("BannerLoaded", BannerLoaded);
        });
    }

    public void DisplayBanner()
    {
        telemetry.Call("DisplayBanner");
        if (!bannerLoaded || bannerDisplayed) return;
        bannerDisplayed = true;
        After(0, () => RaiseImpression("Banner", "DefaultBanner"));
    }

    public void HideBanner()
    {
        telemetry.Call("HideBanner");
        bannerDisplayed = false;
    }

    public void DestroyBanner()
    {
        telemetry.Call("DestroyBanner");
        bannerLoaded = false;
        bannerDisplayed = false;
    }

    /// <summary>What a tap on the displayed banner does; a tap while none is displayed does nothing.</summary>
    public void TapBanner()
    {
        if (!BannerOnScreen) return;
        After(0, () =>
        {
            Raise("BannerClicked", BannerClicked);
            Raise("BannerScreenPresented", BannerScreenPresented);
            Raise("BannerLeftApplication", BannerLeftApplication);
            After(settings.AdLoadDelay, () => Raise("BannerScreenDismissed", BannerScreenDismissed));
        });
    }
}
