/*
 * Ties the parameterless generator base to RequestUnpauseMusicMessage, adding no logic.
 */
namespace Kelto.Audio;

public sealed class RequestUnpauseMusicMessageGenerator : MessageGeneratorNoParameters<RequestUnpauseMusicMessage>;
