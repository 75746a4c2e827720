/*
 * Message predicate for the gift's coin outcome; it adds no test of the amount paid.
 */
using Kelto;

namespace Product;

public sealed class MysteryGiftCoinRewardClaimedMessagePredicate : MessagePredicateBase<MysteryGiftCoinRewardClaimedMessage>;
