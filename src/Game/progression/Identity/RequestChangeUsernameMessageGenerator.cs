/*
 * Supplies RequestChangeUsernameMessage, which carries no name: PlayerAccountController reads the
 * name field when handling it.
 */
using Kelto;

namespace Product;

public sealed class RequestChangeUsernameMessageGenerator : MessageGeneratorNoParameters<RequestChangeUsernameMessage>;
