using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>The model of one flag picker item: the country under "countryCode" in the item's bag, and its flag.</summary>
public sealed class FlagModel : InitializableModel, IFlagModel
{
    public const string CountryCodeParameter = "countryCode";

    [Required] public FlagsModel? flagsModel;

    private string? countryCode;

    public override void Initialize() => countryCode = Parameters?.Get<string>(CountryCodeParameter);

    public string? CountryCode => countryCode;

    public Sprite? GetSprite(int index) => flagsModel!.GetFlag(countryCode);

    public HashSet<Type>? GetSpriteValuesEnum() => [typeof(FlagsModel.SpriteValues)];
}
