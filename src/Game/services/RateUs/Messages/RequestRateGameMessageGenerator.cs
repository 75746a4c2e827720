/*
 * Binds the parameterless generator base to RequestRateGameMessage, which carries no settings.
 */
namespace Kelto.RateUs.Messages;

public sealed class RequestRateGameMessageGenerator : MessageGeneratorNoParameters<RequestRateGameMessage>;
