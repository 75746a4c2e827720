/*
 * Supplies only the watched-video message type; the item is not examined here.
 */
using Kelto;

namespace Product;

public sealed class RvWatchedToUnlockRvItemMessagePredicate : MessagePredicateBase<RvWatchedToUnlockRvItemMessage>;
