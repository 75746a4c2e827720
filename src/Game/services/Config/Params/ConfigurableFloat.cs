/*
 * Adds offset to the static or remote value: 1.5 with offset 0.5 reads as 2.
 */
namespace Kelto.Config;

[Serializable]
public sealed class ConfigurableFloat : ConfigurableParam<float>
{
    public FloatParam param;
    public float offset;

    public override float Value => ConfigurationManager.GetFloat(this) + offset;

    public static implicit operator float(ConfigurableFloat configurable) => configurable.Value;
}
