/*
 * Binds the message generator base to RequestToggleNoAdsMessage and adds no members.
 */
using Kelto;

namespace Product;

public sealed class RequestToggleNoAdsMessageGenerator : MessageGeneratorNoParameters<RequestToggleNoAdsMessage>;
