/*
 * Closes the generic message generator base over RequestDeleteStateMessage, adding no members.
 */
namespace Kelto.Messages;

public sealed class RequestDeleteStateMessageGenerator : MessageGeneratorNoParameters<RequestDeleteStateMessage>;
