/*
 * Checks the random generator's raw sequence, its seeding, its saved state and the ranges built on
 * its raw output. Some tests draw many numbers from a fixed seed, so each run sees the same
 * values. Others use StateYielding to choose the next raw output and so reach the ends of a range
 * directly. Draw and DrawMixed collect sequences that can be compared as arrays.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class GlobalRandomTests
{
    /// <summary>A state whose next <see cref="GlobalRandom.NextUInt"/> is <paramref name="output"/>.</summary>
    private static RandomState StateYielding(uint output) => new(0, 1, 0, output ^ (output >> 19));

    [Fact]
    public void MatchesThePublishedXorshift128Sequence()
    {
        var random = new GlobalRandom(0) { State = new RandomState(123456789, 362436069, 521288629, 88675123) };

        Assert.Equal([3701687786u, 458299110u, 2500872618u], new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void TheSameSeedGivesTheSameSequenceAndNeighbouringSeedsDiffer(int seed)
    {
        var random = new GlobalRandom(seed);
        var first = Draw(random, 64);
        random.InitState(seed);

        // Setting an all-zero state is refused, so no seed may lead to one.
        Assert.NotEqual(default, new GlobalRandom(seed).State);
        Assert.Equal(first, Draw(new GlobalRandom(seed), 64));
        Assert.Equal(first, Draw(random, 64));
        // The addition wraps, so the neighbour of int.MaxValue is int.MinValue.
        Assert.NotEqual(first[..4], Draw(new GlobalRandom(unchecked(seed + 1)), 4));
    }

    [Fact]
    public void RestoringTheStateReplaysEveryKindOfDraw()
    {
        var random = new GlobalRandom(2024);
        Draw(random, 10);
        var saved = random.State;

        var before = DrawMixed(random);
        random.State = saved;

        Assert.Equal(before, DrawMixed(random));
    }

    [Fact]
    public void TheAllZeroStateIsRefused()
    {
        var random = new GlobalRandom(5);
        var state = random.State;

        Assert.Throws<ArgumentException>(() => random.State = default);
        // The refused assignment must leave the earlier state in place.
        Assert.Equal(state, random.State);
    }

    [Fact]
    public void ValueStaysInsideZeroToOneAndSpreadsOverIt()
    {
        var random = new GlobalRandom(99);
        var values = Enumerable.Range(0, 100_000).Select(_ => random.Value).ToArray();

        Assert.All(values, value => Assert.InRange(value, 0f, 1f));
        Assert.InRange(values.Average(), 0.49, 0.51);
        Assert.InRange(values.Min(), 0f, 0.001f);
        Assert.InRange(values.Max(), 0.999f, 1f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void TheExtremeRawOutputsReachBothEndsExactly(float min, float max)
    {
        // With a first word of 0, the step reduces to w ^ (w >> 19), which undoes the shift that
        // StateYielding applied and gives the wanted output. For output 0 the last word is 0 as
        // well, and the 1 in the second word keeps the state valid.
        var random = new GlobalRandom(0) { State = StateYielding(0) };
        Assert.Equal(min, random.Range(min, max));
        random.State = StateYielding(uint.MaxValue);
        // The float range includes its maximum, unlike the integer one. For the widest pair, max -
        // min does not fit a float, yet both ends must come out exact.
        Assert.Equal(max, random.Range(min, max));

        random.State = StateYielding(0);
        Assert.Equal(0f, random.Value);
        random.State = StateYielding(uint.MaxValue);
        Assert.Equal(1f, random.Value);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 7)]
    [InlineData(-10, -5)]
    [InlineData(-3, 3)]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntegerRangeNeverReachesItsUpperEnd(int min, int maxExclusive)
    {
        var random = new GlobalRandom(min ^ maxExclusive);
        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Range(min, maxExclusive)).ToHashSet();

        // An empty or reversed range gives its lower bound on every draw instead of throwing.
        if (maxExclusive <= min)
        {
            Assert.Equal([min], drawn);
            return;
        }
        Assert.All(drawn, value => Assert.InRange(value, min, maxExclusive - 1));
        // Computed as long because the full int range has a width of 4294967295.
        var width = (long)maxExclusive - min;
        // For narrow ranges, 2000 draws are ample to meet every value, so a value that cannot be
        // drawn shows up as a smaller count.
        if (width <= 10) Assert.Equal(width, drawn.Count);
    }

    /// <summary>
    /// In the last row, raw 4 over a width of 5 gives -10 + 4 = -6. In the first, the offset
    /// 4294967294 is itself too large for an int, yet the sum is int.MaxValue - 1.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue, uint.MaxValue - 1, int.MaxValue - 1)]
    [InlineData(int.MinValue, int.MaxValue, 0u, int.MinValue)]
    [InlineData(-10, -5, 4u, -6)]
    public void IntegerRangeMapsExtremeRawOutputsWithoutOverflow(int min, int maxExclusive, uint raw, int expected)
    {
        var random = new GlobalRandom(0) { State = StateYielding(raw) };

        Assert.Equal(expected, random.Range(min, maxExclusive));
    }

    private static uint[] Draw(GlobalRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.NextUInt()).ToArray();

    /// <summary>
    /// Every uint, int and float fits a double exactly, so the mixed draws can be compared without
    /// tolerance.
    /// </summary>
    private static double[] DrawMixed(GlobalRandom random) =>
        Enumerable.Range(0, 20).SelectMany(_ => new double[]
        {
            random.NextUInt(), random.Value, random.Range(-50, 50), random.Range(-1f, 1f),
        }).ToArray();
}
