/*
 * Closes the generic generator over RaceStartedMessage, adding no members of its own.
 */
using Kelto;

namespace Module.Stages;

public sealed class RaceStartedMessageGenerator : MessageGeneratorNoParameters<RaceStartedMessage>;
