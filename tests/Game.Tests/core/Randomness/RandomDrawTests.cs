/*
 * Exercises the unweighted side of RandomUtils: uniform choices, numeric ranges, coin tosses,
 * ranges with parts cut out, shuffles and Gaussian draws. RandomUtils draws from the generator of
 * the test world, which starts from a fixed seed, so the statistical checks give the same result
 * on each run. Where draw order or draw count matters, the tests compare with a twin generator or
 * with the generator's state.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Randomness;

public sealed class RandomDrawTests : IDisposable
{
    /// <summary>
    /// The expected messages contain numbers such as 1.5, whose decimal separator depends on the
    /// culture, so the culture is pinned.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly CoreTestWorld test = new(seed: 3);

    public void Dispose()
    {
        test.Dispose();
        culture.Dispose();
    }

    public static TheoryData<string, Action> EmptyUniformChoices => new()
    {
        { "ChooseRandom got empty array", () => RandomUtils.ChooseRandom(Array.Empty<int>()) },
        { "ChooseRandom got empty array", () => RandomUtils.ChooseRandom(Array.Empty<int>(), 0, 0) },
        { "ChooseRandom got empty List", () => RandomUtils.ChooseRandom(new List<int>()) },
        { "ChooseRandom got empty List", () => RandomUtils.ChooseRandom(new List<int>(), 0, 0) },
        { "ChooseRandom got empty List", () => RandomUtils.ChooseRandom(new Dictionary<int, int>().Keys) },
    };

    [Theory]
    [MemberData(nameof(EmptyUniformChoices))]
    public void Uniform_choices_on_empty_input_fail_with_the_system_text(string message, Action choose)
    {
        // ThrowsAny accepts whatever exception type the overload uses; only the text is fixed.
        Assert.Equal(message, Assert.ThrowsAny<Exception>(choose).Message);
    }

    [Fact]
    public void Uniform_choices_stay_inside_their_index_window()
    {
        var values = new[] { 0, 1, 2, 3, 4 };
        var keys = values.ToDictionary(v => v, v => v).Keys;
        // The window starts at the first index and ends before the second: (1, 4) gives 1, 2 and
        // 3. With a start alone, as in the next two lines, it runs to the end. With 300 draws,
        // missing one of at most three values is practically impossible.
        var fromArray = Enumerable.Range(0, 300).Select(_ => RandomUtils.ChooseRandom(values, 1, 4)).ToHashSet();
        var fromList = Enumerable.Range(0, 300).Select(_ => RandomUtils.ChooseRandom(values.ToList(), 2)).ToHashSet();
        var fromKeys = Enumerable.Range(0, 300).Select(_ => RandomUtils.ChooseRandom(keys, 3)).ToHashSet();

        Assert.Equal([1, 2, 3], fromArray.Order());
        Assert.Equal([2, 3, 4], fromList.Order());
        Assert.Equal([3, 4], fromKeys.Order());
    }

    [Fact]
    public void Integer_ranges_never_draw_their_max_and_float_ranges_reach_theirs()
    {
        var ints = Enumerable.Range(0, 500).Select(_ => RandomUtils.Range(new IntRange(2, 5))).ToHashSet();
        // These bounds lie above int.MaxValue (2147483647), so a detour through int would break
        // them.
        var uints = Enumerable.Range(0, 500).Select(_ => RandomUtils.Range(4000000000u, 4000000003u)).ToHashSet();
        var floats = Enumerable.Range(0, 500).Select(_ => RandomUtils.Range(new FloatRange(2, 5))).ToList();

        Assert.Equal([2, 3, 4], ints.Order());
        Assert.Equal([4000000000u, 4000000001u, 4000000002u], uints.Order());
        Assert.All(floats, f => Assert.InRange(f, 2f, 5f));
        // Random draws can hardly be relied on to hit the exact maximum, so the reachable upper
        // end is checked by interpolating with 1.
        Assert.Equal(5f, new FloatRange(2, 5).LerpUnclamped(1f));
    }

    [Fact]
    public void A_two_dimensional_range_draws_x_first()
    {
        // The twin has the same seed and draws first from 0 to 1, then from 10 to 20. If Range
        // drew Y before X, both values would differ.
        var twin = new GlobalRandom(9);
        test.World.Random.InitState(9);
        var range = new Vector2Range { min = new(0, 10), max = new(1, 20) };

        var drawn = RandomUtils.Range(range);

        Assert.Equal(twin.Range(0f, 1f), drawn.X);
        Assert.Equal(twin.Range(10f, 20f), drawn.Y);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a test for
    /// "below 0 or above 1" would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "RandBool got chance out of range: 1.5")]
    [InlineData(-0.25f, "RandBool got chance out of range: -0.25")]
    [InlineData(float.NaN, "RandBool got chance out of range: NaN")]
    public void A_coin_chance_outside_zero_to_one_fails(float chance, string message)
    {
        Assert.Equal(message, Assert.Throws<AssertionException>(() => RandomUtils.RandBool(chance)).Message);
    }

    [Fact]
    public void A_certain_coin_always_lands_true()
    {
        Assert.All(Enumerable.Range(0, 500), _ => Assert.True(RandomUtils.RandBool(1)));
    }

    /// <summary>
    /// Each row holds the cuts and then the pieces left of 0 to 10. Cuts may overhang an end, lie
    /// outside, or overlap: 4 to 6 leaves 0 to 4 and 6 to 10, and 3 to 7 then trims these to 0 to 3
    /// and 7 to 10. A full cover leaves no piece.
    /// </summary>
    public static TheoryData<float[][], float[][]> CutRanges => new()
    {
        { [[2, 3], [5, 6]], [[0, 2], [3, 5], [6, 10]] },
        { [[-1, 2]], [[2, 10]] },
        { [[8, 12]], [[0, 8]] },
        { [[11, 12], [-3, -1]], [[0, 10]] },
        { [[4, 6], [3, 7]], [[0, 3], [7, 10]] },
        { [[-1, 11]], [] },
        { [[0, 10]], [] },
    };

    [Theory]
    [MemberData(nameof(CutRanges))]
    public void Invalid_ranges_are_cut_out_in_list_order(float[][] invalid, float[][] expected)
    {
        var pieces = RandomUtils.AllowedPieces(new FloatRange(0, 10), invalid.Select(r => new FloatRange(r[0], r[1])).ToList());
        Assert.Equal(expected.Select(r => new FloatRange(r[0], r[1])), pieces);
    }

    [Fact]
    public void Each_remaining_piece_is_equally_likely_whatever_its_length()
    {
        // The pieces are 0 to 2, 3 to 5 and 6 to 10. A piece is chosen first and a value inside it
        // second, so each expects 1000 of 3000 draws. Weighting by length would give about 750,
        // 750 and 1500, outside the allowed band.
        var invalid = new List<FloatRange> { new(2, 3), new(5, 6) };
        var counts = new int[3];
        for (var i = 0; i < 3000; i++)
        {
            var value = RandomUtils.Range(new FloatRange(0, 10), invalid);
            Assert.False(value is > 2 and < 3 or > 5 and < 6, $"{value} lies in a cut range");
            counts[value <= 2 ? 0 : value <= 5 ? 1 : 2]++;
        }
        Assert.All(counts, count => Assert.InRange(count, 900, 1100));
    }

    [Fact]
    public void Cutting_out_the_whole_range_leaves_nothing_to_draw()
    {
        // No piece is left, so the failure comes from the uniform choice among the pieces, which
        // explains the message.
        var error = Assert.Throws<ArgumentException>(() => RandomUtils.Range(new FloatRange(0, 10), [new(-1, 11)]));
        Assert.Equal("ChooseRandom got empty List", error.Message);
    }

    [Fact]
    public void Shuffling_reaches_every_order_and_keeps_the_elements()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            RandomUtils.Shuffle(list);
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }
        // Three elements have 3! = 6 orders, so each must turn up within the 600 shuffles.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Shuffling_fewer_than_two_elements_draws_nothing()
    {
        var before = test.World.Random.State;
        RandomUtils.Shuffle(Array.Empty<int>());
        RandomUtils.Shuffle(new[] { 7 });
        // An unchanged state proves that no number was drawn, so such a shuffle does not shift
        // later random results.
        Assert.Equal(before, test.World.Random.State);
    }

    [Fact]
    public void Gaussian_draws_have_the_asked_mean_and_spread()
    {
        var values = Enumerable.Range(0, 20000).Select(_ => RandomUtils.RandomGaussian(10f, 2f)).ToArray();
        var mean = values.Average();
        var sigma = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
        // With 20000 values the mean strays by about 2 / sqrt(20000) = 0.014, so a margin of 0.05
        // is wide enough and still catches a wrong mean.
        Assert.InRange(mean, 9.95, 10.05);
        Assert.InRange(sigma, 1.95, 2.05);
    }

    /// <summary>
    /// In the second row the mean lies below the minimum. That is accepted, and the draws then
    /// centre on the middle of the range, 5. With equal bounds only that one value can come out.
    /// </summary>
    [Theory]
    [InlineData(4f, 10f, 7f, 7f)]
    [InlineData(0f, 10f, -5f, 5f)]
    [InlineData(3f, 3f, 3f, 3f)]
    public void Gaussian_ranges_stay_inside_their_bounds_around_the_mean(float min, float max, float mean, float expectedMean)
    {
        var values = Enumerable.Range(0, 5000).Select(_ => RandomUtils.GaussianRange(min, max, mean)).ToArray();
        Assert.All(values, v => Assert.InRange(v, min, max));
        Assert.InRange(values.Average(), expectedMean - 0.1, expectedMean + 0.1);
    }

    /// <summary>
    /// In the first row the mean of 5 also exceeds the maximum of 1, yet the message is about the
    /// bounds, so they are checked before the mean.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 5f, "GaussianRange got minValue 5 > maxValue 1")]
    [InlineData(0f, 1f, 2f, "GaussianRange got mean 2 > maxValue 1")]
    public void Gaussian_ranges_reject_bounds_that_contradict(float min, float max, float mean, string message)
    {
        Assert.Equal(message, Assert.Throws<AssertionException>(() => RandomUtils.GaussianRange(min, max, mean)).Message);
    }
}
