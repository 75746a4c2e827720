/*
 * Makes the show request through the parameterless base, adding no settings.
 */
namespace Kelto.Advertising;

public sealed class RequestShowBannerMessageGenerator : MessageGeneratorNoParameters<RequestShowBannerMessage>;
