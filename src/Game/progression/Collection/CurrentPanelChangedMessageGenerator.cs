using Kelto;

namespace Modules.Collection;

/// <summary>The predicate naming <see cref="CurrentPanelChangedMessage"/>, under the name it has always had.</summary>
public sealed class CurrentPanelChangedMessageGenerator : MessagePredicateBase<CurrentPanelChangedMessage>;
