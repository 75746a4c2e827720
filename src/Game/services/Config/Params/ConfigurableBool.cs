/*
 * Flips the looked-up value when negate is set, static values included.
 */
namespace Kelto.Config;

[Serializable]
public sealed class ConfigurableBool : ConfigurableParam<bool>
{
    public BoolParam param;
    public bool negate;

    public override bool Value => ConfigurationManager.GetBool(this) != negate;
}
