using Kelto.Utils;

namespace Product;

public sealed partial class NpcsFlagController
{
    /// <summary>A country code and its weight in the flag draw.</summary>
    [Serializable]
    public sealed class CountriesWithChances : RandomUtils.ValueWithChance<string>;
}
