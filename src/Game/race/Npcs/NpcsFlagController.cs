using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Gives each new rival a flag: the default country's for a generated name; otherwise, with
/// <see cref="randomCountryChance"/>, a weighted country of <see cref="countriesWithChances"/>, else any country
/// of the flags model with equal odds.
/// </summary>
public sealed partial class NpcsFlagController : ScriptableController, IMessageHandler
{
    [Required] public FlagsModel? flagsModel;
    public float randomCountryChance = 0.2f;
    public CountriesWithChances[] countriesWithChances = [];

    private readonly List<string> allCountries = new();

    public IReadOnlyList<string> AllCountries => allCountries;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestAssignFlagMessage>(this);
        allCountries.Clear();
        allCountries.AddRange(flagsModel!.FlagsByCountry.Keys);
    }

    public void OnMessage(object message)
    {
        if (message is not RequestAssignFlagMessage request) return;
        request.Runner.SetFlag(flagsModel!.GetFlag(ChooseCountry(request.IsDefault)));
    }

    private string ChooseCountry(bool isDefault)
    {
        if (isDefault) return flagsModel!.DefaultCountryCode;
        return RandomUtils.RandBool(randomCountryChance)
            ? RandomUtils.ChooseRandomWithChances(countriesWithChances)
            : RandomUtils.ChooseRandom(allCountries);
    }
}
