/*
 * Checks when CoroutineUtils runs its callbacks: inside the starting call, after frames or
 * seconds, once a condition holds, or not at all because the routine ended first. Every wait is
 * measured on a CoreTestWorld clock that moves 1/60 s per frame, so 30 frames stand for half a
 * second. Most tests pass Act as the callback and read the shared counter it raises. xUnit builds
 * a new instance for each case, so world, host and counter start afresh, and Dispose tears the
 * world down afterwards.
 */
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Deferred;

public sealed class CoroutineUtilsTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly HostComponent host;
    private int runs;

    /// <summary>
    /// The field initialiser has already built the world and loaded its "Main" scene when this body
    /// runs. That order matters because the host object is created without naming a world or scene.
    /// </summary>
    public CoroutineUtilsTests() => host = new SceneObject("Host").AddComponent<HostComponent>();

    public void Dispose() => world.Dispose();

    private void Act() => runs++;

    public enum Start { Do, DelayToNextFrameZero, RepeatWithoutDelay, WaitForConditionAlreadyTrue, DoWhileConditionAlreadyFalse, DelaySecondsZero, DelayRealSecondsZero }

    /// <summary>
    /// No frame is run here, so the counter shows only what happened before the call returned. Zero
    /// frames, a zero first delay and a condition already settled act at once, while a delay of
    /// zero seconds has not acted yet.
    /// </summary>
    [Theory]
    [InlineData(Start.Do, 1)]
    [InlineData(Start.DelayToNextFrameZero, 1)]
    [InlineData(Start.RepeatWithoutDelay, 1)]
    [InlineData(Start.WaitForConditionAlreadyTrue, 1)]
    [InlineData(Start.DoWhileConditionAlreadyFalse, 1)]
    [InlineData(Start.DelaySecondsZero, 0)]
    [InlineData(Start.DelayRealSecondsZero, 0)]
    public void What_acts_inside_the_starting_call(Start start, int runsInsideTheCall)
    {
        switch (start)
        {
            case Start.Do: CoroutineUtils.Do(host, Act); break;
            case Start.DelayToNextFrameZero: CoroutineUtils.DelayToNextFrame(host, Act, 0); break;
            case Start.RepeatWithoutDelay: CoroutineUtils.Repeat(host, Act, 1, 0); break;
            case Start.WaitForConditionAlreadyTrue: CoroutineUtils.WaitForCondition(host, () => true, Act); break;
            // The repeated body is an empty lambda and Act is the closing callback, so the
            // expected count of 1 can only come from the loop ending.
            case Start.DoWhileConditionAlreadyFalse: CoroutineUtils.DoWhileCondition(host, () => false, () => { }, Act); break;
            case Start.DelaySecondsZero: CoroutineUtils.DelaySeconds(host, Act, 0); break;
            case Start.DelayRealSecondsZero: CoroutineUtils.DelayRealSeconds(host, Act, 0); break;
        }

        Assert.Equal(runsInsideTheCall, runs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_frame_delay_acts_on_that_many_frames_later(int frames)
    {
        CoroutineUtils.DelayToNextFrame(host, Act, frames);

        // For a delay of 1 this runs no frames, so the check below looks at the moment right after
        // the call; for 3 it runs two.
        world.Frames(frames - 1);
        Assert.Equal(0, runs);
        world.Frames(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void At_time_scale_0_real_delays_fire_and_scaled_ones_wait()
    {
        var real = 0;
        var scaled = 0;
        world.World.Time.TimeScale = 0;
        CoroutineUtils.DelayRealSeconds(host, () => real++, 0.5f);
        CoroutineUtils.DelaySeconds(host, () => scaled++, 0.5f);

        // 60 frames make one real second, twice the delay, while scaled time has not moved at all.
        world.Frames(60);
        Assert.Equal((1, 0), (real, scaled));

        world.World.Time.TimeScale = 1;
        // 31 frames come to about 0.517 s, one frame more than the delay needs, so rounding in the
        // summed frame times cannot decide the result.
        world.Frames(31);
        Assert.Equal((1, 1), (real, scaled));
    }

    /// <summary>
    /// Each row lists the total number of runs at the four sample times. With a delay of 0.25 the
    /// action falls at 0.25, 0.75 and 1.25 s, which gives 1, 1, 2, 2; with no delay it falls at 0,
    /// 0.5 and 1 s, which gives 1, 2, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0, 1, 1, 2 })]
    [InlineData(0f, new[] { 1, 2, 2, 3 })]
    [InlineData(0.25f, new[] { 1, 1, 2, 2 })]
    public void Repeat_first_acts_after_its_delay_then_every_interval(float delay, int[] runsAt)
    {
        CoroutineUtils.Repeat(host, Act, 0.5f, delay);

        // Sampled at 0.4, 0.6, 0.9 and 1.1 s, away from the period boundaries and the frame they land on.
        var seen = new List<int>();
        foreach (var frames in new[] { 24, 12, 18, 12 })
        {
            world.Frames(frames);
            seen.Add(runs);
        }

        Assert.Equal(runsAt, seen);
    }

    [Fact]
    public void A_chain_runs_its_routines_one_after_another_and_an_empty_one_ends_at_once()
    {
        var order = new List<string>();
        var empty = CoroutineUtils.Chain(host);
        var chain = CoroutineUtils.Chain(host,
            CoroutineUtils.DelayToNextFrame(() => order.Add("first"), 2),
            CoroutineUtils.Do(() => order.Add("second")));

        Assert.False(empty.IsRunning);
        world.Frames(1);
        Assert.Empty(order);
        // The second routine has no wait of its own, so it acts in the same frame in which the
        // two-frame delay ends.
        world.Frames(1);
        Assert.Equal(["first", "second"], order);
        // The handle is read one frame after the last action, so the test does not demand that the
        // chain ends within the frame of that action.
        world.Frames(1);
        Assert.False(chain.IsRunning);
    }

    [Fact]
    public void Waiting_for_a_condition_logs_both_lines_and_acts_on_the_frame_it_holds()
    {
        var ready = false;
        CoroutineUtils.WaitForCondition(host, () => ready, Act);
        world.Frames(2);
        ready = true;
        world.Frames(1);

        Assert.Equal(1, runs);
        // Each line is compared from just after its first ": ", so the prefix before it is free to
        // vary. The whole log is compared, so one more logged line of any kind would fail the
        // test.
        Assert.Equal(["Waiting for condition", "Condition met"], world.Texts.Select(t => t[(t.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    public enum HostEnd { Destroyed, Deactivated, StoppedByHandle }

    [Theory]
    [InlineData(HostEnd.Destroyed)]
    [InlineData(HostEnd.Deactivated)]
    [InlineData(HostEnd.StoppedByHandle)]
    public void An_action_pending_when_its_routine_ends_never_runs(HostEnd end)
    {
        // One routine waits on real time and one on scaled time, so both kinds must end with the
        // host. Only the first handle is kept, which is why the StoppedByHandle case also calls
        // StopAllRoutines to reach the second.
        var routine = CoroutineUtils.DelayRealSeconds(host, Act, 0.1f);
        CoroutineUtils.DelaySeconds(host, Act, 0.1f);

        switch (end)
        {
            case HostEnd.Destroyed: SceneObject.DestroyNow(host.SceneObject); break;
            case HostEnd.Deactivated: host.SceneObject.SetActive(false); break;
            case HostEnd.StoppedByHandle: routine.Stop(); host.StopAllRoutines(); break;
        }
        // 30 frames are 0.5 s, five times the delay, so a routine that had survived would have
        // acted by now.
        world.Frames(30);

        Assert.Equal(0, runs);
    }

    private sealed class HostComponent : Component;
}
