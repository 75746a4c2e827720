using Kelto.UI;

namespace Product;

/// <summary>Something that names a country: the player's account, the flags table, one flag of the picker.</summary>
public interface IFlagModel : ISpriteModel
{
    string? CountryCode { get; }
}
