/*
 * Runs the three ITimeout kinds through the same life: unset, ticking, expired, cleared and set
 * again. They differ in the clock they read and in where the end time is kept; TimeoutInState
 * keeps it in GameState.Timeouts under its id. The constructor records a server time first,
 * because the corrected clock cannot be read before one is known.
 */
using Kelto;
using Sprintfield.Game.Tests.Services.Web;

namespace Sprintfield.Game.Tests.Core.Time;

public sealed class TimeoutTests : IDisposable
{
    private readonly WebWorld web = new();

    public TimeoutTests()
    {
        // The device clock is set before the server time is recorded, as the correction is the
        // difference between the two at that moment.
        web.Clock.UtcNow = new DateTime(2024, 1, 2, 3, 0, 0, DateTimeKind.Utc);
        // The corrected clock runs an hour ahead of the device's.
        RealUtcTime.OnGotTimeNumber((int)TimeUtilsTests.Unix(web.Clock.UtcNow) + 3600);
    }

    public void Dispose() => web.Dispose();

    public enum Kind { InSession, Utc, InState }

    [Theory]
    [InlineData(Kind.InSession)]
    [InlineData(Kind.Utc)]
    [InlineData(Kind.InState)]
    public void A_timeout_ticks_until_its_end_time_on_its_own_clock_and_is_unset_at_zero(Kind kind)
    {
        ITimeout timeout = kind switch
        {
            Kind.InSession => new TimeoutInSession(),
            Kind.Utc => new TimeoutUtc(),
            _ => new TimeoutInState("chest"),
        };
        Assert.Equal((false, false), (timeout.IsSet(), timeout.IsTicking()));

        timeout.SetSecondsToTimeout(5);
        // The end is stored as an absolute time on the timeout's own clock, so 5 s from now is Now
        // + 5.
        Assert.Equal(timeout.Now + 5, timeout.EndTime, 3);
        web.Clock.Advance(3);
        Assert.Equal((2.0, true), (Math.Round(timeout.SecondsToTimeout, 3), timeout.IsTicking()));
        web.Clock.Advance(3);
        // Six seconds into a five second timeout it reads -1 and no longer ticks, yet it stays
        // set. Expired and unset are different states, and only an end time of zero means unset.
        Assert.Equal((-1.0, false, true), (Math.Round(timeout.SecondsToTimeout, 3), timeout.IsTicking(), timeout.IsSet()));

        timeout.ClearTimeout();
        Assert.Equal((0.0, false), (timeout.EndTime, timeout.IsSet()));
        // SetTimeout takes an absolute end time, unlike SetSecondsToTimeout.
        timeout.SetTimeout(timeout.Now + 1);
        Assert.True(timeout.IsTicking());
    }

    [Fact]
    public void The_clocks_are_real_time_since_start_and_the_corrected_clock()
    {
        web.Clock.Advance(7);

        Assert.Equal(7, new TimeoutInSession(20).Now, 3);
        // The constructor argument is an end time too: created 7 s into the session, it still ends
        // at 20, not 27.
        Assert.Equal(20, new TimeoutInSession(20).EndTime);
        Assert.Equal(TimeUtilsTests.Unix(web.Clock.UtcNow) + 3600, new TimeoutUtc(1).Now, 3);
    }

    [Fact]
    public void A_saved_timeout_keeps_a_saved_end_time_adds_an_unset_entry_otherwise_and_writes_into_the_record()
    {
        GameState.Timeouts["daily"] = new GameState.Timeout { Id = "daily", Time = 1234 };

        Assert.Equal(1234, new TimeoutInState("daily").EndTime);
        // The constructor adds the entry for an unknown id, and the setter then writes into that
        // entry.
        new TimeoutInState("fresh").SetTimeout(99);
        Assert.Equal(99, GameState.Timeouts["fresh"].Time);
        Assert.Equal("fresh", GameState.Timeouts["fresh"].Id);
    }

    [Fact]
    public void A_saved_timeout_whose_entry_has_gone_reads_zero_and_cannot_be_written()
    {
        var timeout = new TimeoutInState("gone");
        // The object holds no copy of the end time, so removing the entry changes what it reads
        // and leaves nothing to write to.
        GameState.Timeouts.Remove("gone");

        Assert.Equal(0, timeout.EndTime);
        Assert.Throws<AssertionException>(() => timeout.SetTimeout(5));
    }
}
