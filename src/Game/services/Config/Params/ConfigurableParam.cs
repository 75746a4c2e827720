using System.Globalization;

namespace Kelto.Config;

/// <summary>A value set on its holder, or bound to a remote value of the configuration manager through its parameter.</summary>
[Serializable]
public abstract class ConfigurableParam<T>
{
    /// <summary>The value used while the parameter is bound to nothing.</summary>
    public T staticValue = default!;

    public abstract T Value { get; }

    /// <summary>The value's text: "True" or "False", numbers in decimal.</summary>
    public override string ToString() => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
}
