/*
 * Ties the parameterless generator base to RequestPauseMusicMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestPauseMusicMessageGenerator : MessageGeneratorNoParameters<RequestPauseMusicMessage>;
