/*
 * Checks that the hand-driven clock moves its elapsed seconds, UTC time and local time as one.
 * Local time is tested both with a fixed offset and with a zone that changes to summer time.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class ManualClockTests
{
    [Fact]
    public void AdvanceMovesRealAndWallTimeTogether()
    {
        var start = new DateTime(2024, 6, 1, 23, 0, 0, DateTimeKind.Utc);
        var clock = new ManualClock { UtcNow = start, UtcOffset = TimeSpan.FromHours(2) };

        clock.Advance(1.5);
        clock.Advance(0.25);

        // 1.5 and 0.25 have exact binary forms, so their sum can be compared without tolerance.
        Assert.Equal(1.75, clock.RealSecondsSinceStart);
        Assert.Equal(start.AddSeconds(1.75), clock.UtcNow);
        // 23:00 UTC plus two hours is 01:00 on the next day, plus the 1.75 seconds advanced.
        Assert.Equal(new DateTime(2024, 6, 2, 1, 0, 1, 750), clock.LocalNow);
    }

    [Fact]
    public void LocalTimeFollowsTheSummerTimeOfItsZone()
    {
        // Two hours ahead of UTC from 1 June 00:00 local time, one hour before.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 6, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 9, 1));
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(1), "test", "standard", "summer", [rule]);
        var clock = new ManualClock { UtcNow = new DateTime(2024, 5, 31, 22, 30, 0, DateTimeKind.Utc), LocalZone = zone };
        Assert.Equal((new DateTime(2024, 5, 31, 23, 30, 0), TimeSpan.FromHours(1)), (clock.LocalNow, clock.UtcOffset));

        // One real hour takes local time from 23:30 to 01:30, because the offset grows from one
        // hour to two at midnight.
        clock.Advance(3600);

        Assert.Equal((new DateTime(2024, 6, 1, 1, 30, 0), TimeSpan.FromHours(2)), (clock.LocalNow, clock.UtcOffset));
    }

    /// <summary>
    /// NaN needs its own row: it compares false with everything, so a plain test for negative
    /// values would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.001)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void AdvanceRejectsTimeThatDoesNotMoveForward(double seconds)
    {
        var clock = new ManualClock();

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(seconds));
        Assert.Equal(0, clock.RealSecondsSinceStart);
    }
}
