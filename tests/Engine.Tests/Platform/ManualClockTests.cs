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

        Assert.Equal(1.75, clock.RealSecondsSinceStart);
        Assert.Equal(start.AddSeconds(1.75), clock.UtcNow);
        Assert.Equal(new DateTime(2024, 6, 2, 1, 0, 1, 750), clock.LocalNow);
    }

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
