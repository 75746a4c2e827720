/*
 * Drives TimeoutsController through LongDelaySeconds, CancelTimeout and SetActionOnTimeout. A
 * delay within the limit becomes an entry in Model.Coroutines; a longer one waits in
 * Model.Timeouts until a poll turns it into a routine. Time moves only through web.Seconds, and a
 * poll is asked for only through Poke, so a test decides which of the two comes first. The
 * finished actions add their names to ran, which shows both whether and in what order they ran.
 */
using Kelto;
using Sprintfield.Game.Tests.Services.Web;

namespace Sprintfield.Game.Tests.Core.Time;

/// <summary>Long delays on real time: a routine at once up to 600 s, a place in the waiting list beyond.</summary>
public sealed class TimeoutsControllerTests : IDisposable
{
    private readonly WebWorld web = new();
    private readonly TimeoutsController controller;
    private readonly List<string> ran = [];

    public TimeoutsControllerTests()
    {
        // A poll starts on the message types listed here. PollMessage is private to this class, so
        // nothing outside it can set one off.
        controller = new TimeoutsController { model = new TimeoutsModel { pollTimeoutsOnMessages = [new MessagePredicateBase<PollMessage>()] } };
        controller.OnGameAwake();
    }

    public void Dispose() => web.Dispose();

    private TimeoutsModel Model => controller.model!;

    [Fact]
    public void A_delay_up_to_600_seconds_runs_as_a_routine_at_once_and_ids_start_at_10()
    {
        // 600 is still inside the limit; the next test uses 601 to land just beyond it.
        var id = Schedule("a", 600);
        Assert.Equal(10, id);
        Assert.Equal(11, Schedule("b", 0.5));
        Assert.True(Model.Coroutines.ContainsKey(10));
        Assert.Empty(Model.Timeouts);
        Assert.Contains("LongDelaySeconds: Starting coroutine on " + web.Host + " with delay of 600", web.Messages);

        // Stops just short of 600 s; the next step passes it at 600.1 s.
        web.Seconds(599.9);
        Assert.Equal(["b"], ran);
        web.Seconds(0.2);
        Assert.Equal(["b", "a"], ran);
        Assert.Empty(Model.Coroutines);
    }

    [Fact]
    public void A_longer_delay_waits_until_a_poll_on_a_listed_message_finds_it_due_within_600_seconds()
    {
        Schedule("late", 601);
        Assert.Single(Model.Timeouts);
        Assert.Empty(Model.Coroutines);

        // At this moment 601 s remain, so the poll leaves the entry waiting.
        Poke();
        Assert.Single(Model.Timeouts);
        web.Seconds(10);
        // Ten seconds later 591 s remain. The poll starts a routine for that remainder, not for
        // the full delay, so the action runs 591 s from here.
        Poke();
        Assert.Empty(Model.Timeouts);
        Assert.Contains("Timeouts remaining: 0", web.Messages);

        web.Seconds(590.9);
        Assert.Empty(ran);
        web.Seconds(0.2);
        Assert.Equal(["late"], ran);
    }

    [Fact]
    public void Polls_come_at_most_every_ten_seconds_and_an_overdue_entry_runs_at_the_poll_that_finds_it()
    {
        // This poll at time zero starts the ten second interval, which the poll at 6 s then falls
        // into.
        Poke();
        Schedule("soon", 605);
        web.Seconds(6);
        // Only 599 s remain by now, so the entry would qualify. It stays because the poll comes
        // too soon after the last one.
        Poke();
        Assert.Single(Model.Timeouts);
        web.Seconds(4.1);
        Poke();
        Assert.Empty(Model.Timeouts);

        Schedule("overdue", 700);
        // Passes the due time by about 100 s with no poll. Time alone does not run a waiting
        // entry.
        web.Seconds(800);
        Assert.Equal(["soon"], ran);
        Poke();
        web.Seconds(0.1);
        Assert.Equal(["soon", "overdue"], ran);
    }

    [Fact]
    public void Waiting_entries_keep_the_order_they_fall_due_in()
    {
        Schedule("1000", 1000);
        Schedule("700", 700);
        Schedule("1000 again", 1000);
        Schedule("800", 800);

        // An entry due with another goes before it.
        Assert.Equal([11, 13, 12, 10], Model.Timeouts.Select(entry => entry.id));
        Assert.Contains("LongDelaySeconds: Timeout 13 1/4: Added to list for " + web.Host + " with timeout at 800", web.Messages);
    }

    [Fact]
    public void Cancelling_stops_a_routine_or_removes_a_waiting_entry_and_answers_false_for_an_unknown_or_finished_id()
    {
        // After two seconds this routine has about 3 s left, while the one of 1 s has finished.
        var started = Schedule("started", 5);
        var waiting = Schedule("waiting", 900);
        var finished = Schedule("finished", 1);
        web.Seconds(2);

        Assert.True(controller.CancelTimeout(started));
        Assert.True(controller.CancelTimeout(waiting));
        Assert.False(controller.CancelTimeout(finished));
        Assert.False(controller.CancelTimeout(99));
        Assert.False(controller.CancelTimeout(started));
        Assert.Contains("Timeout " + started + ": Stopped coroutine on " + web.Host, web.Messages);
        // "0/1" is the entry's position, counted from zero, and the size of the list before the
        // removal.
        Assert.Contains("Timeout " + waiting + " 0/1: Removed timeout on " + web.Host + " with timeout at 900", web.Messages);

        // Goes past 900 s and polls, so a cancelled entry that was still listed would run now and
        // show up in ran.
        web.Seconds(1000);
        Poke();
        web.Seconds(1);
        Assert.Equal(["finished"], ran);
    }

    [Fact]
    public void An_action_on_a_timeout_is_due_at_its_end()
    {
        var timeout = new TimeoutInSession();
        timeout.SetSecondsToTimeout(3);

        controller.SetActionOnTimeout(web.Host, () => ran.Add("end"), timeout);
        web.Seconds(2.9);
        Assert.Empty(ran);
        web.Seconds(0.2);
        Assert.Equal(["end"], ran);
    }

    /// <summary>
    /// Answers the id that CancelTimeout takes.
    /// </summary>
    private int Schedule(string name, double delay) => controller.LongDelaySeconds(web.Host, () => ran.Add(name), delay);

    private static void Poke() => GlobalMessagesHub.Instance.Dispatch(new PollMessage());

    private sealed class PollMessage;
}
