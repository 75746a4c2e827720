/*
 * Closes the generic generator over StageLostMessage and adds nothing else.
 */
using Kelto;

namespace Module.Stages;

public sealed class StageLostMessageGenerator : MessageGeneratorNoParameters<StageLostMessage>;
