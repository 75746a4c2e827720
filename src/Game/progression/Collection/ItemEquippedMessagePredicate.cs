/*
 * Closes the generic message predicate over ItemEquippedMessage, adding no logic itself.
 */
using Kelto;

namespace Modules.Collection;

public sealed class ItemEquippedMessagePredicate : MessagePredicateBase<ItemEquippedMessage>;
