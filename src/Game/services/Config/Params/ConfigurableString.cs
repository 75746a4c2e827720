/*
 * Joins prefix, text and suffix; a null text counts as empty, so Value is not null.
 */
namespace Kelto.Config;

[Serializable]
public sealed class ConfigurableString : ConfigurableParam<string?>
{
    public StringParam param;
    public string prefix = "";
    public string suffix = "";

    public override string? Value => prefix + ConfigurationManager.GetString(this) + suffix;
}
