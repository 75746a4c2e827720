/*
 * Ties the parameterless generator base to RequestUnMuteSoundMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestUnMuteSoundMessageGenerator : MessageGeneratorNoParameters<RequestUnMuteSoundMessage>;
