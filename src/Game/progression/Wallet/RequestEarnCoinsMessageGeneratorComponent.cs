/*
 * Builds a fresh request per call, since each carries the amount set at that moment.
 */
using Kelto;

namespace Product;

public sealed class RequestEarnCoinsMessageGeneratorComponent : MessageGeneratorComponent
{
    /// <summary>
    /// A negative amount lowers the balance, which the wallet stops at 0.
    /// </summary>
    public int coins;

    public override object New() => new RequestEarnCoinsMessage(coins);
}
