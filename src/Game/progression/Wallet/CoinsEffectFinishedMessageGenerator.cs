/*
 * Hands out the one shared CoinsEffectFinishedMessage, so New allocates nothing despite its name.
 */
using Kelto;

namespace Product;

public sealed class CoinsEffectFinishedMessageGenerator : MessageGeneratorBase
{
    public override object New() => CoinsEffectFinishedMessage.Instance;
}
