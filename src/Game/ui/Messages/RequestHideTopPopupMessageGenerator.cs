/*
 * Fixes the message type of the parameterless generator; how it is obtained is inherited.
 */
namespace Kelto.UI.Messages;

public sealed class RequestHideTopPopupMessageGenerator : MessageGeneratorNoParameters<RequestHideTopPopupMessage>;
