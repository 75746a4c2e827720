/*
 * Each New call builds a fresh request from placement, empty unless set.
 */
namespace Kelto.Advertising;

public sealed class RequestShowInterstitialMessageGenerator : MessageGeneratorBase
{
    public string placement = "";

    public override object New() => new RequestShowInterstitialMessage(placement);
}
