/*
 * Makes the hide request through the parameterless base, as it carries no data.
 */
namespace Kelto.Advertising;

public sealed class RequestHideBannerMessageGenerator : MessageGeneratorNoParameters<RequestHideBannerMessage>;
