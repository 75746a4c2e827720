/*
 * Checks the value formulas and curve helpers against results worked out by hand. The formula
 * tests set the parameters, ask for one value and compare it. The curve tests share Rising, a
 * straight line from 0 to 1, whose samples and area are known exactly.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Game.Tests.Core.Maths;

public sealed class FormulaTests
{
    [Theory]
    [InlineData(Formula.RoundingMethod.None, 7.5f)]
    [InlineData(Formula.RoundingMethod.Round, 8f)]
    [InlineData(Formula.RoundingMethod.RoundDown, 7f)]
    [InlineData(Formula.RoundingMethod.RoundUp, 8f)]
    public void Formulas_round_their_value_as_set(Formula.RoundingMethod rounding, float expected)
    {
        // The unrounded value is 1.5 + 2 × 3 = 7.5, halfway between two whole numbers, so rounding
        // down and up give different results.
        var formula = new LinearFormula { baseValue = 1.5f, slope = 2f, rounding = rounding };
        Assert.Equal(expected, formula.GetValue(3f));
    }

    [Fact]
    public void Each_formula_computes_its_own_shape()
    {
        // The slope multiplies the square of the input: 1 + 2 × 3² = 19.
        Assert.Equal(19f, new ExponentialFormula { baseValue = 1f, slope = 2f }.GetValue(3f));
        Assert.Equal(1f / (1f + 0.25f) + 3f, new SigmoidFormula { a = 1, b = 1, c = 2, d = 1.5f }.GetValue(2f), 5);
        Assert.Equal(11f, new LinearDiscreteFormula { valueAtIndex1 = 5f, slope = 2f }.GetValue(3));
        Assert.Equal(9f, new ExponentialDiscreteFormula { baseValue = 1f, exponent = 2f, modifier = 1f }.GetValue(3));
    }

    /// <summary>
    /// Each step up to index i multiplies the previous value by 3 × 2^i: 5, then 5 × 3 × 4 = 60,
    /// then 60 × 3 × 8 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 5f * 3f * 4f)]
    [InlineData(3, 5f * 9f * 32f)]
    public void The_rolling_exponent_compounds_from_the_value_at_index_one(int index, float expected)
    {
        var formula = new RollingExponentialDiscreteFormula { valueAtIndex1 = 5f, exponent = 2f, coefficient = 3f };
        Assert.Equal(expected, formula.GetValue(index), 3);
    }

    /// <summary>
    /// Both keys have tangents of 1, which makes the curve the line y = x between them.
    /// </summary>
    private static AnimationCurve Rising() => new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));

    [Fact]
    public void Curve_samples_are_cached_per_count_and_need_two_at_least()
    {
        var curve = new MathematicalCurve { curve = Rising() };
        var samples = curve.GetSamples(5);

        // Both ends are included, so five samples are 1 / (5 - 1) = 0.25 apart. A single sample
        // would leave no gap to divide by.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], samples);
        // The same array is handed out again, so a caller that changed it would change what later
        // callers get.
        Assert.Same(samples, curve.GetSamples(5));
        Assert.Equal("At least 2 samples are required. Got 1", Assert.Throws<AssertionException>(() => curve.GetSamples(1)).Message);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0.5f)]
    public void The_area_under_a_curve_runs_from_zero(float t, float expected)
    {
        // On y = x the area is t² / 2, so 0.5 gives 0.125. Past the last key it stops growing: 3
        // gives the same 0.5 as 1.
        Assert.Equal(expected, new MathematicalCurve { curve = Rising() }.EvaluateAreaUpTo(t), 4);
    }

    [Fact]
    public void A_scaled_curve_stretches_both_axes()
    {
        // The input is divided by 4 and the output multiplied by 10: 2 / 4 = 0.5, which gives 5.
        Assert.Equal(5f, new ScaledCurve(Rising(), 4f, 10f).Evaluate(2f), 5);
    }
}
