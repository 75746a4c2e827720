/*
 * Adds offset to the static or remote value; the uint conversion wraps negatives instead of
 * throwing, so -1 becomes 4294967295.
 */
namespace Kelto.Config;

[Serializable]
public sealed class ConfigurableInt : ConfigurableParam<int>
{
    public IntParam param;
    public int offset;

    public override int Value => ConfigurationManager.GetInt(this) + offset;

    public static implicit operator int(ConfigurableInt configurable) => configurable.Value;

    public static implicit operator uint(ConfigurableInt configurable) => unchecked((uint)configurable.Value);
}
