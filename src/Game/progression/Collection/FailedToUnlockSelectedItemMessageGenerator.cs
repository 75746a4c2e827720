using Kelto;

namespace Modules.Collection;

/// <summary>The predicate naming <see cref="FailedToUnlockSelectedItemMessage"/>, under the name it has always had.</summary>
public sealed class FailedToUnlockSelectedItemMessageGenerator : MessagePredicateBase<FailedToUnlockSelectedItemMessage>;
