/*
 * Pins the order and timing rules of CallbackQueue by letting callbacks add their names to a list
 * and comparing it after RunDue.
 */
using Sprintfield.Game.Services.Local;

namespace Sprintfield.Game.Tests.Services;

public sealed class CallbackQueueTests
{
    private readonly CallbackQueue queue = new();
    private readonly List<string> ran = [];

    [Fact]
    public void Due_callbacks_run_by_due_time_then_in_scheduling_order()
    {
        queue.Schedule(2, () => ran.Add("b"));
        queue.Schedule(1, () => ran.Add("a"));
        queue.Schedule(2, () => ran.Add("c"));
        queue.Schedule(3, () => ran.Add("later"));

        queue.RunDue(2);

        Assert.Equal(["a", "b", "c"], ran);
    }

    [Fact]
    public void A_callback_scheduled_while_running_waits_for_the_next_run()
    {
        queue.Schedule(1, () =>
        {
            ran.Add("first");
            // Already due when it is scheduled, yet the current run must not pick it up; otherwise
            // a callback that reschedules itself could keep RunDue from returning.
            queue.Schedule(1, () => ran.Add("second"));
        });

        queue.RunDue(1);
        Assert.Equal(["first"], ran);
        queue.RunDue(1);
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void A_callback_that_throws_leaves_the_later_ones_for_the_next_run()
    {
        queue.Schedule(1, () => throw new InvalidOperationException("boom"));
        queue.Schedule(1, () => ran.Add("kept"));

        Assert.Throws<InvalidOperationException>(() => queue.RunDue(1));
        Assert.Empty(ran);
        // The throwing callback must be off the queue by now, or this run would throw again before
        // reaching "kept".
        queue.RunDue(1);
        Assert.Equal(["kept"], ran);
    }
}
