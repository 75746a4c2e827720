/*
 * Checks which flag NpcsFlagController gives a rival when a RequestAssignFlagMessage is
 * dispatched. The request's default flag comes first, then the chance of a weighted draw, then a
 * draw from the whole flags model. Each test builds the rig first, as its constructor resets
 * shared statics, and calls OnGameAwake before dispatching.
 */
using Kelto;
using Product;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Race.Npcs;

public sealed class RivalFlagTests
{
    private static readonly string[] Codes = ["AA", "BB", "CC"];

    [Theory]
    [InlineData(true, 0f, "AA")]   // a generated name: the default country's flag
    [InlineData(true, 1f, "AA")]
    [InlineData(false, 1f, "BB")]  // the weighted draw: only BB has a weight
    public void A_flag_comes_from_the_default_or_the_weighted_countries(bool isDefault, float randomCountryChance, string code)
    {
        using var rig = new RivalRig();
        var flags = Flags();
        Controller(flags, randomCountryChance).OnGameAwake();
        var runner = rig.Spawn(0);

        GlobalMessagesHub.Instance.Dispatch(new RequestAssignFlagMessage(runner, isDefault));

        // No frame runs in between, so the flag must be set during the dispatch itself.
        Assert.Same(flags.GetFlag(code), runner.Flag);
    }

    [Fact]
    public void Otherwise_any_country_of_the_flags_model_may_come_up()
    {
        using var rig = new RivalRig();
        var flags = Flags();
        var controller = Controller(flags, randomCountryChance: 0);
        controller.OnGameAwake();
        var runner = rig.Spawn(0);

        var seen = new HashSet<Sprite?>();
        // With three equally likely countries, the chance that 200 draws miss a given one is
        // (2/3)^200, practically nil.
        for (var i = 0; i < 200; i++)
        {
            GlobalMessagesHub.Instance.Dispatch(new RequestAssignFlagMessage(runner, false));
            seen.Add(runner.Flag);
        }

        Assert.Equal(Codes, controller.AllCountries);
        Assert.Equal(Codes.Select(flags.GetFlag).ToHashSet(), seen);
    }

    private static FlagsModel Flags() => new()
    {
        defaultCountry = "AA",
        flagsCollection = [.. Codes.Select(code => new FlagsModel.Flag { countryCode = code, flag = new Sprite(new Texture("flags/" + code + ".png")) })],
    };

    /// <summary>
    /// AA is missing from the weighted list and CC has weight 0, so a weighted draw can only give
    /// BB. CC can still come up in the unweighted draw.
    /// </summary>
    private static NpcsFlagController Controller(FlagsModel flags, float randomCountryChance) => new()
    {
        flagsModel = flags,
        randomCountryChance = randomCountryChance,
        countriesWithChances =
        [
            new NpcsFlagController.CountriesWithChances { value = "BB", chance = 1 },
            new NpcsFlagController.CountriesWithChances { value = "CC", chance = 0 },
        ],
    };
}
