/*
 * Message predicate for a step of filling the gift, as distinct from claiming its item or coins.
 */
using Kelto;

namespace Product;

public sealed class MysteryGiftProgressionClaimedMessagePredicate : MessagePredicateBase<MysteryGiftProgressionClaimedMessage>;
