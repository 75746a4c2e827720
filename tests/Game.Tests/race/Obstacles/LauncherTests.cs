/*
 * Exercises the pads that throw runners, plus two smaller pieces: a trigger that switches objects
 * on or off and a pooled object that takes a position. Unit-style tests build a bare pad with
 * LaunchPad or TimedPad and call its touch, exit and animation event methods by hand, which fixes
 * their order without waiting for clips. The other launch tests place a whole built segment on the
 * track and let runners run into it. A timed pad goes from Countdown to Launch on the count's
 * finish event, throws at the launch's begin event, and returns to Countdown at the launch's
 * finish event.
 */
using System.Numerics;
using Kelto.EditorGadgets;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Physics;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race.Obstacles;

/// <summary>Launch pads, timed and at once, and the other trigger pieces of the track, on the flat test track.</summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// The upward 10 doubles as the mark of a launch: tests compare a runner's vertical velocity
    /// with it.
    /// </summary>
    private static readonly Vector3 Throw = new(0, 10, 4);

    private readonly RunnerTrack track = new(withBareRunner: false);

    public void Dispose() => track.Dispose();

    [Fact]
    public void A_timed_launchers_count_lasts_the_launch_interval_at_the_count_clips_length_over_it()
    {
        var launcher = TimedPad(interval: 2, countClipLength: 1);

        // Clip length over interval: a clip of 1 second played at 1 / 2 = 0.5 speed fills the 2
        // seconds.
        Assert.Equal(0.5f, launcher.LaunchCountAnimationSpeed);
        Assert.Equal(0.5f, launcher.animatorComponent!.Speed);
        Assert.Equal(LauncherState.Countdown, launcher.CurrentLauncherState);
    }

    [Fact]
    public void Without_a_count_clip_of_its_states_name_a_timed_launcher_says_so_and_counts_at_normal_speed()
    {
        // The pad's animator has a clip named Count, so asking for Countdown finds nothing. The
        // speed then falls back to 1 and a message is logged.
        var launcher = TimedPad(interval: 2, countClipLength: 1, stateName: "Countdown");

        Assert.Equal(1f, launcher.LaunchCountAnimationSpeed);
        Assert.Contains(track.World.Texts, text => text.Contains("has no clip named Countdown", StringComparison.Ordinal));
    }

    // Stepping off during the count always leaves the pad; during the launch only the player does.
    [Theory]
    [InlineData(false, LauncherState.Countdown, false)]
    [InlineData(true, LauncherState.Countdown, false)]
    [InlineData(false, LauncherState.Launch, true)]
    [InlineData(true, LauncherState.Launch, false)]
    public void A_rival_stepping_off_during_the_launch_is_launched_all_the_same_and_the_player_is_not(bool isPlayer, LauncherState whenStepping, bool launched)
    {
        var launcher = TimedPad(interval: 2, countClipLength: 1);
        var runner = track.AddDressedRunner(new Vector3(0, 0, 10), isPlayer);
        track.Steps(2);
        launcher.OnLauncherTouched(runner);
        // A second touch by the same runner must not list it twice.
        launcher.OnLauncherTouched(runner);
        Assert.Single(launcher.RunnersOnLauncher);

        // The same event is fired on one side of the exit or the other, so the runner steps off
        // either in Launch or still in Countdown. Both paths reach the launch with the event fired
        // once.
        if (whenStepping == LauncherState.Launch) Fire(launcher, TimedLauncher.OnCountFinishEvent);
        launcher.OnLauncherExited(runner);
        if (whenStepping == LauncherState.Countdown) Fire(launcher, TimedLauncher.OnCountFinishEvent);
        // The slowed speed belongs to the count, so the launch clip has to run at normal speed.
        Assert.Equal(1f, launcher.animatorComponent!.Speed);
        Fire(launcher, TimedLauncher.OnLaunchAnimationBeginEvent);

        // Exact comparison works because no step has run since the throw, so gravity has not
        // touched the velocity. A rival leaving during Launch stays on the list and is thrown; the
        // player is taken off it.
        Assert.Equal(launched, runner.Velocity.Y == Throw.Y);
        Assert.Empty(launcher.RunnersOnLauncher);
        Fire(launcher, TimedLauncher.OnLaunchAnimationFinishEvent);
        Assert.Equal((LauncherState.Countdown, 0.5f), (launcher.CurrentLauncherState, launcher.animatorComponent.Speed));
    }

    [Fact]
    public void On_the_timed_launch_pad_runners_wait_at_the_barrier_and_are_thrown_over_the_hole_together()
    {
        var segment = SceneObject.Instantiate(TimedLauncherSegment.Build(track.World.World.Scenes.Templates), null);
        segment.SceneObject.SetActive(true);
        // The segment's own z constants count from its origin, hence the 20 added to them
        // throughout this test.
        segment.Transform.Position = new Vector3(0, 0, 20);
        // The runners start 2 and 4 units before the pad, so they arrive at different times and
        // only the barrier can bring them level for one launch.
        var front = track.AddDressedRunner(new Vector3(-2, 0, 20 + TimedLauncherSegment.PadStartZ - 2));
        var back = track.AddDressedRunner(new Vector3(2, 0, 20 + TimedLauncherSegment.PadStartZ - 4));
        foreach (var runner in new[] { front, back })
        {
            runner.IsRunning = true;
            runner.DesiredDirection = Vector3.UnitZ;
        }

        // Stops 0.2 seconds short of the interval, while the pad is still counting. Both runners
        // must be on the pad by then and not past the start of the gap.
        track.Seconds(TimedLauncherSegment.LaunchInterval - 0.2f);
        Assert.All(new[] { front, back }, runner => Assert.InRange(runner.Position.Z, 20 + TimedLauncherSegment.PadStartZ, 20 + TimedLauncherSegment.GapStartZ));
        track.Seconds(3.5f);

        Assert.All(new[] { front, back }, runner =>
        {
            Assert.True(runner.Position.Z > 20 + TimedLauncherSegment.GapEndZ, "over the hole");
            Assert.InRange(runner.Position.Y, -0.1f, 0.5f);
            Assert.False(runner.IsKnockedDown, "a soft landing");
        });
    }

    // Landing is watched on the test track's flat ground: where the runner first comes down again is where it would
    // have met the hole.
    [Theory]
    [InlineData(4.8f)]
    [InlineData(7.5f)]
    public void The_gaps_launch_pad_throws_a_runner_in_the_holes_lane_clear_of_the_hole(float speed)
    {
        var segment = SceneObject.Instantiate(GapSegment.Build(track.World.World.Scenes.Templates), null);
        segment.SceneObject.SetActive(true);
        segment.Transform.Position = new Vector3(0, 0, 20);
        var runner = track.AddDressedRunner(new Vector3(-3, 0, 20));
        // The top speed is lowered or raised as well, so that the runner holds the speed under
        // test up to the pad.
        runner.maxSpeed = speed;
        runner.IsRunning = true;
        runner.DesiredDirection = Vector3.UnitZ;
        track.Seconds(1);
        runner.Velocity = new Vector3(0, 0, speed);

        var airborne = false;
        // The airborne flag keeps the loop from ending at once, since a running runner is already
        // below 0.05. Landing is the first time it is that low after having been above 1.
        while (track.Time < 8 && !(airborne && runner.Position.Y < 0.05f))
        {
            track.Steps(1);
            airborne |= runner.Position.Y > 1;
        }

        // Without this, a runner that just ran along the flat ground past the hole's end would
        // pass the next check.
        Assert.True(airborne, "thrown");
        Assert.True(runner.Position.Z > 20 + GapSegment.GapEndZ, "down past the hole at " + runner.Position.Z);
        Assert.False(runner.IsKnockedDown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_pad_throws_a_runner_or_knocks_it_down_and_its_animator_hears_the_touch(bool triggerRagdoll)
    {
        var runner = track.AddDressedRunner(new Vector3(0, 0, 10));
        track.Steps(2);
        var pad = LaunchPad();
        // Set after the pad has become active, so the pad has to read both values at the touch and
        // not keep earlier ones.
        pad.triggerRagdoll = triggerRagdoll;
        pad.launchVector = new Vector3(0, 20, 0);

        pad.OnLauncherTouched(runner);

        Assert.Equal(triggerRagdoll, runner.IsKnockedDown);
        Assert.Equal(!triggerRagdoll, runner.Velocity.Y == 20f);
        // The trigger is expected in both cases, and is read before any step in which the animator
        // could use it up.
        Assert.True(pad.animatorComponent!.GetTrigger(Animator.StringToHash("Touch")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Anything_entering_an_activating_trigger_switches_its_objects_on_or_off(bool setActive)
    {
        var targets = new[] { new SceneObject("Sign"), new SceneObject("Light") };
        // Starting in the opposite state makes the switch visible; otherwise the test would pass
        // with nothing happening.
        foreach (var target in targets) target.SetActive(!setActive);
        var zone = track.AddBox("Zone", new Vector3(0, 1, 5), new Vector3(10, 2, 1), trigger: true);
        // Kept off while the component is added and filled in, so it cannot act on an empty list
        // of targets.
        zone.SetActive(false);
        var trigger = zone.AddComponent<ActivateGameObjectTrigger>();
        trigger.objectsToActivate = targets;
        trigger.setActive = setActive;
        zone.SetActive(true);
        // A plain crate, not a runner, to show that the trigger does not ask what enters. It
        // starts with its front at z 2.25 and the zone begins at 4.5, about 0.23 seconds away at
        // speed 10; without gravity it stays at the zone's height.
        var ball = track.AddBox("Crate", new Vector3(0, 1, 2), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<Rigidbody>();
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0, 0, 10);

        track.Steps(20);

        Assert.All(targets, target => Assert.Equal(setActive, target.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pooled_positionable_takes_its_position_and_a_rotation_when_given(int arguments)
    {
        var item = new SceneObject("Marker").AddComponent<PoolablePositionable>();
        object[] given = arguments == 1 ? [new Vector3(1, 2, 3)] : [new Vector3(1, 2, 3), new Vector3(0, 90, 0)];

        // Activate returns how many of the given arguments it used: 1 for a position, 2 with a
        // rotation in degrees.
        Assert.Equal(arguments, item.Activate(given));

        Assert.Equal(new Vector3(1, 2, 3), item.Position);
        Assert.Equal(arguments == 2 ? 90f : 0f, item.Rotation.Y, 3);
        // This object was made by hand and not lent by a pool, and returning it still has to
        // switch it off.
        item.ReturnSelf();
        Assert.False(item.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The object stays inactive until the animator and its Touch parameter are in place, so the
    /// launcher finds them when it becomes active.
    /// </summary>
    private AutoLauncher LaunchPad()
    {
        var obj = new SceneObject("Pad");
        obj.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        var controller = new AnimatorController("Pad");
        controller.AddParameter("Touch", AnimatorParameterType.Trigger);
        controller.AddLayer("Base").AddState("Idle", null);
        animator.Controller = controller;
        var launcher = obj.AddComponent<AutoLauncher>();
        launcher.animatorComponent = animator;
        obj.SetActive(true);
        return launcher;
    }

    /// <summary>
    /// The tests read the count speed right after this returns, without a step, so interval, clips
    /// and state name must be set before the object is switched on. The state name goes to the
    /// launcher only; the animator keeps its Count state, which is how a test makes the two
    /// disagree.
    /// </summary>
    private TimedLauncher TimedPad(float interval, float countClipLength, string stateName = "Count")
    {
        var obj = new SceneObject("Timed Pad");
        obj.SetActive(false);
        var animator = obj.AddComponent<Animator>();
        var controller = new AnimatorController("Timed Pad");
        var layer = controller.AddLayer("Base");
        layer.AddState("Count", new AnimationClip("Count", countClipLength, loop: false));
        layer.AddState("Launch", new AnimationClip("Launch", 0.5f, loop: false));
        animator.Controller = controller;
        var launcher = obj.AddComponent<TimedLauncher>();
        launcher.animatorComponent = animator;
        launcher.launchVector = Throw;
        launcher.launchInterval = interval;
        launcher.launchCountAnimationState = new AnimatorState("Base", stateName);
        obj.SetActive(true);
        return launcher;
    }

    /// <summary>
    /// Takes the animator's part by handing the launcher the event directly, so a test decides when
    /// each phase ends.
    /// </summary>
    private static void Fire(TimedLauncher launcher, string animationEvent) => launcher.OnAnimationEvent(new AnimationEvent(0, animationEvent));
}
