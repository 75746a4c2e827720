/*
 * Tests weighted choice in RandomUtils. The first theory pins the arithmetic of
 * ChooseWeightedIndex with a fixed draw, and the later ones check that each public overload gives
 * the same answer from a single draw of the global generator. Empty or mismatched input must fail
 * with a set message.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Randomness;

public sealed class WeightedChoiceTests : IDisposable
{
    private readonly CoreTestWorld test = new(seed: 42);

    public void Dispose() => test.Dispose();

    /// <summary>
    /// First row: the sum 4 times 0.5 is 2; taking off 1 and 1 leaves 0, which is not below zero,
    /// so index 2 is chosen. A zero chance is therefore skipped even at draw 0. At draw 1 with
    /// chances 3 and 0 nothing goes below zero, and the last index is the answer.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 2f }, 0.5f, 2)]
    [InlineData(new[] { 0f, 5f }, 0f, 1)]
    [InlineData(new[] { 3f, 0f }, 1f, 1)]
    [InlineData(new[] { 1f, 3f }, 0.24f, 0)]
    [InlineData(new[] { 1f, 3f }, 0.26f, 1)]
    [InlineData(new[] { 0f, 2f, 0f }, 0.99f, 1)]
    public void Each_chance_is_taken_off_sum_times_draw_until_it_goes_below_zero(float[] chances, float draw, int expected)
    {
        Assert.Equal(expected, RandomUtils.ChooseWeightedIndex(chances, static c => c, () => draw));
    }

    /// <summary>
    /// An entry type derived from ValueWithChance, used to call the list overload with a subclass.
    /// </summary>
    private sealed class Coin : RandomUtils.ValueWithChance<int>;

    private sealed class Segment : RandomUtils.ClassWithChance
    {
        public string Name = "";
    }

    /// <summary>
    /// One row per overload, all with the same names and chances, and all returning the name so
    /// that one test can compare them.
    /// </summary>
    public static TheoryData<string, Func<object>> Choices()
    {
        var chances = new[] { 0.5f, 0f, 2f, 1f };
        var names = new[] { "a", "b", "c", "d" };
        return new()
        {
            { "arrays", () => RandomUtils.ChooseRandom(names, chances) },
            { "entries", () => RandomUtils.ChooseRandomWithChances(Entries(chances, names)) },
            { "entry list", () => RandomUtils.ChooseRandomWithChances<string, RandomUtils.ValueWithChance<string>>([.. Entries(chances, names)]) },
            { "weighted classes", () => RandomUtils.ChooseRandomWithChancesC(names.Zip(chances, (n, c) => new Segment { Name = n, chance = c }).ToArray()).Name },
        };
    }

    private static RandomUtils.ValueWithChance<string>[] Entries(float[] chances, string[] names) =>
        names.Zip(chances, (n, c) => new RandomUtils.ValueWithChance<string> { value = n, chance = c }).ToArray();

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_uses_exactly_one_draw_of_the_global_generator(string kind, Func<object> choose)
    {
        // These must stay equal to the arrays in Choices, because the expected name is worked out
        // from them.
        var names = new[] { "a", "b", "c", "d" };
        var chances = new[] { 0.5f, 0f, 2f, 1f };
        var seen = new HashSet<object>();
        for (var seed = 0; seed < 200; seed++)
        {
            test.World.Random.InitState(seed);
            // The twin starts from the same seed and draws once. Its value predicts the choice,
            // and equal states afterwards prove that the overload drew exactly one number.
            var twin = new GlobalRandom(seed);
            var draw = twin.Value;

            var chosen = choose();

            Assert.Equal(names[RandomUtils.ChooseWeightedIndex(chances, static c => c, () => draw)], chosen);
            Assert.Equal(twin.State, test.World.Random.State);
            seen.Add(chosen);
        }
        // "b" has chance 0 and must not appear, while the other three must all turn up over 200
        // seeds.
        Assert.True(seen.SetEquals(["a", "c", "d"]), kind);
    }

    public static TheoryData<string, Action> EmptyChoices => new()
    {
        { "arrays", () => RandomUtils.ChooseRandom(Array.Empty<int>(), []) },
        { "entries", () => RandomUtils.ChooseRandomWithChances(Array.Empty<RandomUtils.ValueWithChance<int>>()) },
        { "entry list", () => RandomUtils.ChooseRandomWithChances<int, Coin>([]) },
        { "weighted classes", () => RandomUtils.ChooseRandomWithChancesC(Array.Empty<Segment>()) },
    };

    [Theory]
    [MemberData(nameof(EmptyChoices))]
    public void Empty_input_fails_with_the_system_text_and_draws_nothing(string kind, Action choose)
    {
        // The state is compared afterwards to show that the input is rejected before a number is
        // drawn.
        var before = test.World.Random.State;
        var error = Assert.ThrowsAny<Exception>(choose);
        Assert.Equal("ChooseRandom with chances got empty array", error.Message);
        Assert.True(before == test.World.Random.State, kind);
    }

    [Fact]
    public void Chances_must_match_the_values_one_for_one()
    {
        // Two values with a single chance: the sizes are compared, and the missing chance is not
        // taken as 0.
        var error = Assert.Throws<AssertionException>(() => RandomUtils.ChooseRandom(new[] { 1, 2 }, [1f]));
        Assert.Equal("ChooseRandom with chances got mismatching array sizes", error.Message);
    }
}
