/*
 * Ties the parameterless generator base to RequestMuteSoundMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestMuteSoundMessageGenerator : MessageGeneratorNoParameters<RequestMuteSoundMessage>;
