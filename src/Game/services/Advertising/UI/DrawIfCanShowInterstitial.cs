namespace Kelto.Advertising;

/// <summary>Draws while whether an interstitial can be shown is as asked; decided again when one is ready.</summary>
public sealed class DrawIfCanShowInterstitial : DrawIfCanShowAd
{
    protected override Type RefreshMessage => typeof(InterstitialReadyMessage);

    protected override bool CanShow(AdsController ads, string placement) => ads.CanShowInterstitial(placement);
}
