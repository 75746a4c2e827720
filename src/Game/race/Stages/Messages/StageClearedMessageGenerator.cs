/*
 * Closes the generic generator over StageClearedMessage; the behaviour is inherited.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageClearedMessageGenerator : MessageGeneratorNoParameters<StageClearedMessage>;
