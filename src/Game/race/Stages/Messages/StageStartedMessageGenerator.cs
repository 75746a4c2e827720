/*
 * Closes the generic generator over StageStartedMessage, with all behaviour inherited.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageStartedMessageGenerator : MessageGeneratorNoParameters<StageStartedMessage>;
