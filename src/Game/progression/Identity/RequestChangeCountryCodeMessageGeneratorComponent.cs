using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>Asks for the country its flag model names at the moment the message is made, as a flag list item's button does.</summary>
public sealed class RequestChangeCountryCodeMessageGeneratorComponent : MessageGeneratorComponent
{
    /// <summary>Any object implementing <see cref="IFlagModel"/>.</summary>
    [Required] public object? flagModel;

    public override object New() => new RequestChangeCountryCodeMessage((flagModel as IFlagModel)?.CountryCode);
}
