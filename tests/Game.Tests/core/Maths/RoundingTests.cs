/*
 * Pins down the numeric helpers of MathsUtils with fixed inputs and expected results: rounding by
 * digits, method and multiple, integer interpolation, modulo, approximate equality and comparison
 * chosen by an enum value. Each test calls the helpers directly and shares no state, so order does
 * not matter. Ties and undefined enum values are among the rows because they settle what callers
 * get at the edges.
 */
using System.Numerics;
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Maths;

public sealed class RoundingTests
{
    /// <summary>
    /// Negative digits round to the left of the decimal point, so 1234 with -2 gives 1200. 1.25 is
    /// exact in binary and thus a true tie.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(1.25f, 1, 1.2f)]
    [InlineData(1234f, -2, 1200f)]
    public void Rounding_to_digits_sends_ties_to_even(float value, int digits, float expected)
    {
        Assert.Equal(expected, MathsUtils.Round(value, digits), 5);
    }

    /// <summary>
    /// An undefined method value such as 7 still returns a rounded number instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2.5f, RoundingMethod.Round, 2f)]
    [InlineData(2.1f, RoundingMethod.Ceil, 3f)]
    [InlineData(-2.1f, RoundingMethod.Floor, -3f)]
    [InlineData(3.5f, (RoundingMethod)7, 4f)]
    public void Rounding_methods_pick_ceiling_floor_or_half_to_even(float value, RoundingMethod method, float expected)
    {
        Assert.Equal(expected, MathsUtils.Round(value, method));
        Assert.Equal(expected, MathsUtils.Round((double)value, method), 5);
    }

    /// <summary>
    /// A t of 2 acts as 1 and a t of -1 as 0. Both 0 to 5 and 1 to 4 meet at 2.5 halfway, which
    /// becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0.5f, 2)]
    [InlineData(0, 5, 2f, 5)]
    [InlineData(0, 5, -1f, 0)]
    [InlineData(1, 4, 0.5f, 2)]
    public void Integer_lerps_clamp_t_and_round_ties_to_even(int a, int b, float t, int expected)
    {
        Assert.Equal(expected, MathsUtils.LerpRoundInt(a, b, t));
    }

    [Fact]
    public void Rounding_to_intervals_and_multiples()
    {
        // Each end is interpolated on its own: 0 to 5 gives 2.5, rounded to 2, and 4 to 8 gives 6.
        Assert.Equal(new IntRange(2, 6), MathsUtils.LerpIntRange(new IntRange(0, 4), new IntRange(5, 8), 0.5f));
        // 8.6 / 2.5 is 3.44, which rounds to 3 steps of 2.5.
        Assert.Equal(7.5f, MathsUtils.RoundCustom(8.6f, 2.5f), 5);
        Assert.Equal(9f, MathsUtils.CeilToMultiple(7.1f, 3f));
        Assert.Equal(6f, MathsUtils.FloorToMultiple(8.9f, 3f));
    }

    /// <summary>
    /// The C# remainder keeps the sign of x, so -1 % 3 is -1, while the helper must give 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 2)]
    [InlineData(7, 3, 1)]
    [InlineData(-6, 3, 0)]
    [InlineData(-7, -1, 0)]
    public void Integer_modulo_lands_in_zero_to_m(int x, int m, int expected)
    {
        Assert.Equal(expected, MathsUtils.Mod(x, m));
    }

    [Fact]
    public void Float_and_vector_modulo_land_in_zero_to_m()
    {
        Assert.Equal(new Vector2(0.75f, 0.5f), MathsUtils.Mod(new Vector2(-0.25f, 1.5f), 1f));
        Assert.Equal(1.5f, MathsUtils.Mod(-2.5f, 2f));
    }

    [Fact]
    public void Approximate_equality_is_relative_and_explicit_precision_is_inclusive()
    {
        // The tolerance grows with the operands: 0.5 is close at a million, while 0.00001 is too
        // far at 1.
        Assert.True(MathsUtils.Approximately(1e6f, 1e6f + 0.5f));
        Assert.False(MathsUtils.Approximately(1f, 1.00001f));
        Assert.True(MathsUtils.Approximately(0f, float.Epsilon));
        Assert.True(MathsUtils.Approximately(1f, 1.5f, 0.5f));
        Assert.False(MathsUtils.Approximately(0f, 0.5f, 0.3f));
    }

    [Theory]
    [InlineData(Comparison.LessThan, 1, 2, true)]
    [InlineData(Comparison.LessThanOrEqual, 2, 2, true)]
    [InlineData(Comparison.Equal, 2, 3, false)]
    [InlineData(Comparison.GreaterThan, 3, 2, true)]
    [InlineData(Comparison.GreaterThanOrEqual, 1, 2, false)]
    [InlineData((Comparison)9, 1, 1, false)]
    public void Comparisons_follow_their_names(Comparison comparison, int lhs, int rhs, bool expected)
    {
        Assert.Equal(expected, MathsUtils.Compare(comparison, lhs, rhs));
        // The cast keeps the order because no row has a negative operand.
        Assert.Equal(expected, MathsUtils.Compare(comparison, (uint)lhs, (uint)rhs));
    }
}
