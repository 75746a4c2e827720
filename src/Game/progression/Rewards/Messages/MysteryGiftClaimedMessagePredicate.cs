/*
 * Message predicate for the gift's item outcome; a coin payout has a separate message and
 * predicate.
 */
using Kelto;

namespace Product;

public sealed class MysteryGiftClaimedMessagePredicate : MessagePredicateBase<MysteryGiftClaimedMessage>;
