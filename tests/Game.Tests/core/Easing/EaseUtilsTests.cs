/*
 * Pins the easing curves of EaseUtils by value: their ends and middle, the overshoot, progress
 * outside 0 to 1, the inverses and the bisection search. The functions map a progress number to
 * another number, so no world or clock is set up. Forward curves come from GetEaseFunction and
 * inverses from GetInverseEaseFunction, and the round-trip test feeds one into the other.
 */
using Kelto.Animation.Tween;

namespace Sprintfield.Game.Tests.Core.Easing;

public sealed class EaseUtilsTests
{
    /// <summary>
    /// The middle value tells many of the curves apart: 0.29289323 is 1 - cos 45°, 0.70710677 is
    /// sin 45° and 0.875 is 1 - 0.5³. The last row casts 42, which names no ease type, and expects
    /// the linear values instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0f, 0.5f, 1f)]
    [InlineData(EaseType.Reverse, 1f, 0.5f, 0f)]
    [InlineData(EaseType.SmoothStart, 0f, 0.29289323f, 1f)]
    [InlineData(EaseType.SimpleSmoothStart, 0f, 0.25f, 1f)]
    [InlineData(EaseType.SmoothStop, 0f, 0.70710677f, 1f)]
    [InlineData(EaseType.Smooth, 0f, 0.5f, 1f)]
    [InlineData(EaseType.SoftSmooth, 0f, 0.5f, 1f)]
    [InlineData(EaseType.StrongSmoothStop, 0f, 0.875f, 1f)]
    [InlineData(EaseType.SmoothStopOvershoot, 0f, 1f, 1f)]
    [InlineData(EaseType.SmoothOvershoot, 0f, 0.71875f, 1f)]
    [InlineData((EaseType)42, 0f, 0.5f, 1f)]
    public void Each_ease_type_runs_its_own_curve_between_its_ends(EaseType ease, float atStart, float atHalf, float atEnd)
    {
        var f = EaseUtils.GetEaseFunction(ease);
        Assert.Equal(atStart, f(0f), 5);
        Assert.Equal(atHalf, f(0.5f), 5);
        Assert.Equal(atEnd, f(1f), 5);
    }

    [Fact]
    public void The_overshooting_stop_peaks_at_28_27ths_two_thirds_of_the_way()
    {
        var f = EaseUtils.GetEaseFunction(EaseType.SmoothStopOvershoot);
        // Steps of 1/300 put 2/3 exactly on sample 200. The position is compared to two decimals
        // only, because the curve is nearly flat around its peak and rounding may favour a
        // neighbouring sample.
        var peak = Enumerable.Range(0, 301).Select(i => i / 300f).MaxBy(f);
        Assert.Equal(2f / 3f, peak, 2);
        Assert.Equal(28f / 27f, f(2f / 3f), 5);
    }

    [Fact]
    public void Curves_do_not_clamp_progress()
    {
        // The curve squares its input, so progress 2 gives 4; a clamp to 1 would give 1.
        Assert.Equal(4f, EaseUtils.SimpleSmoothStart(2f));
        Assert.Equal(-0.5f, EaseUtils.GetEaseFunction(EaseType.Linear)(-0.5f));
    }

    // Views keep the callable they asked for: later requests, for the same curve or others, must not change it.
    [Fact]
    public void A_kept_callable_goes_on_giving_its_own_curve_whatever_is_asked_for_later()
    {
        var kept = EaseUtils.GetEaseFunction(EaseType.Smooth);
        var again = EaseUtils.GetEaseFunction(EaseType.Smooth);

        // This asks for each type once more, Smooth included, so a delegate that was shared and
        // rewritten between requests would show up in the two checks below.
        foreach (var ease in Enum.GetValues<EaseType>()) EaseUtils.GetEaseFunction(ease);

        Assert.Equal(EaseUtils.Smooth(0.25f), kept(0.25f));
        Assert.Equal(EaseUtils.Smooth(0.25f), again(0.25f));
    }

    /// <summary>
    /// StrongSmoothStop and the two overshooting types are left out because the inverses they
    /// receive, pinned in the next test, do not lead back to the starting progress.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear)]
    [InlineData(EaseType.Reverse)]
    [InlineData(EaseType.SmoothStart)]
    [InlineData(EaseType.SimpleSmoothStart)]
    [InlineData(EaseType.SmoothStop)]
    [InlineData(EaseType.Smooth)]
    [InlineData(EaseType.SoftSmooth)]
    public void Inverses_undo_their_curve(EaseType ease)
    {
        var f = EaseUtils.GetEaseFunction(ease);
        var inverse = EaseUtils.GetInverseEaseFunction(ease);
        foreach (var p in new[] { 0.1f, 0.5f, 0.9f }) Assert.Equal(p, inverse(f(p)), 4);
    }

    [Fact]
    public void The_stops_share_the_sine_inverse_and_the_overshooting_smooth_has_none()
    {
        Assert.Same(EaseUtils.InverseSmoothStop, EaseUtils.GetInverseEaseFunction(EaseType.StrongSmoothStop));
        Assert.Same(EaseUtils.InverseSmoothStop, EaseUtils.GetInverseEaseFunction(EaseType.SmoothStopOvershoot));
        // SmoothOvershoot gets a function that returns its input unchanged, so 0.3 comes back as
        // 0.3.
        Assert.Equal(0.3f, EaseUtils.GetInverseEaseFunction(EaseType.SmoothOvershoot)(0.3f));
    }

    [Fact]
    public void Bisection_hits_the_middle_first_and_stops_at_an_end_for_unreachable_targets()
    {
        var calls = 0;
        var counted = EaseUtils.BinarySearch(p =>
        {
            calls++;
            return EaseUtils.Smooth(p);
        });

        // Smooth(0.5) is 0.5, so the first probe in the middle already matches and the curve is
        // evaluated once.
        Assert.Equal(0.5f, counted(0.5f));
        Assert.Equal(1, calls);

        // The lambda captures this variable, so resetting it restarts the count for the same
        // search function. No progress from 0 to 1 reaches 2, so the search keeps moving to the
        // upper half until its limit of 999 evaluations, ending next to 1.
        calls = 0;
        Assert.Equal(1f, counted(2f), 5);
        Assert.Equal(999, calls);
    }
}
