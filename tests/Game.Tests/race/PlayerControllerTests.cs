/*
 * Drives the player's controller through a PlayerRig and checks what reaches its runner: rank
 * text, running, direction and the clearing of the stage. Input goes in as presses, moves and
 * releases on the touch surface, or as joystick values, and takes effect as the track is stepped,
 * so each change is followed by one or more steps before anything is read. Stage start and the win
 * menu arrive as messages through the global hub, as in a race. Each test makes its own rig and
 * disposes of it at the end.
 */
using System.Numerics;
using Kelto;
using Kelto.UI.Messages;
using Module.Stages;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The player's runner under the player's touches, its rank display and the end of its race.</summary>
public sealed class PlayerControllerTests
{
    /// <summary>
    /// The last digit picks the suffix except for endings 11 to 13: 21 gives st and 102 gives nd,
    /// but 111 gives th. Hiding affects first place alone and blanks only the number; suffix and
    /// crown stay.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1", "st", 1f)]
    [InlineData(1, true, "", "st", 1f)]
    [InlineData(2, false, "2", "nd", 0f)]
    [InlineData(3, true, "3", "rd", 0f)]
    [InlineData(4, false, "4", "th", 0f)]
    [InlineData(11, false, "11", "th", 0f)]
    [InlineData(12, false, "12", "th", 0f)]
    [InlineData(13, false, "13", "th", 0f)]
    [InlineData(21, false, "21", "st", 0f)]
    [InlineData(102, false, "102", "nd", 0f)]
    [InlineData(111, false, "111", "th", 0f)]
    public void The_rank_shows_as_a_number_and_its_ordinal_with_the_crown_for_the_leader(int rank, bool hideRankWhenFirst, string number, string suffix, float crown)
    {
        using var rig = new PlayerRig();
        rig.Player.hideRankWhenFirst = hideRankWhenFirst;
        // Another rank is shown first, so the one under test arrives as a change and has to
        // replace older text and crown.
        rig.Ranks.PlayerRank = rank == 1 ? 2 : 1;
        rig.Track.Steps(1);

        rig.Ranks.PlayerRank = rank;
        rig.Track.Steps(1);

        Assert.Equal(number, rig.Runner.RunnerText);
        Assert.Equal(suffix, rig.RankSuffix.Text);
        Assert.Equal(crown, rig.Runner.Crown!.Alpha);
    }

    [Fact]
    public void Touches_on_the_surface_run_steer_and_stop_the_runner()
    {
        using var rig = new PlayerRig();
        // Sent before the press because the runner may not run until the stage has started.
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
        var centre = rig.Width / 2f;

        rig.Press(centre);
        rig.Track.Steps(2);
        Assert.True(rig.Runner.IsRunning);
        Assert.Equal(Vector3.UnitZ, rig.Runner.DesiredDirection);

        rig.MoveTo(centre + rig.Width / 4f);
        rig.Track.Steps(1);
        // A quarter of the surface's width to the right turns the angle by about 3 after one step.
        // The runner's direction is read only after a second step.
        Assert.InRange(rig.Player.DesiredDirectionAngle, 2.5f, 3.25f);
        rig.Track.Steps(1);
        Assert.True(rig.Runner.DesiredDirection.X > 0, "the wanted direction turns towards +x");

        // Letting go also clears the angle, so the next press does not begin with an old turn.
        rig.Release(centre + rig.Width / 4f);
        rig.Track.Steps(1);
        Assert.False(rig.Runner.IsRunning);
        Assert.Equal(0, rig.Player.DesiredDirectionAngle);
    }

    [Fact]
    public void With_input_off_a_press_does_not_run_but_a_release_still_stops_the_runner()
    {
        using var rig = new PlayerRig();
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
        rig.Press(rig.Width / 2f);
        rig.Track.Steps(2);
        Assert.True(rig.Runner.IsRunning);

        // Input goes off while the finger is down. If the release were ignored too, the runner
        // would run on with nobody touching the surface.
        rig.CanvasGroup.Interactable = false;
        rig.Release(rig.Width / 2f);
        rig.Track.Steps(1);
        Assert.False(rig.Runner.IsRunning);
        rig.Press(rig.Width / 2f);
        rig.Track.Steps(2);
        Assert.False(rig.Runner.IsRunning);
    }

    /// <summary>
    /// Each value is a different order of press, stage start, release and input switch; the test
    /// makes exactly one press in every case.
    /// </summary>
    public enum HoldCase { PressedBeforeTheStart, HeldThroughARespawn, ReleasedBeforeARespawn, HeldWhileInputIsOff }

    // A respawn and a guest's drop both put the runner down with Initialize, which stops it.
    [Theory]
    [InlineData(HoldCase.PressedBeforeTheStart, true)]
    [InlineData(HoldCase.HeldThroughARespawn, true)]
    [InlineData(HoldCase.ReleasedBeforeARespawn, false)]
    [InlineData(HoldCase.HeldWhileInputIsOff, false)]
    public void A_touch_held_on_the_surface_keeps_the_runner_running_once_it_can(HoldCase hold, bool running)
    {
        using var rig = new PlayerRig();
        var centre = rig.Width / 2f;
        if (hold == HoldCase.HeldWhileInputIsOff) rig.CanvasGroup.Interactable = false;
        if (hold == HoldCase.PressedBeforeTheStart) rig.Press(centre);
        rig.Track.Steps(2);
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
        if (hold != HoldCase.PressedBeforeTheStart) rig.Press(centre);
        rig.Track.Steps(2);
        if (hold == HoldCase.ReleasedBeforeARespawn) rig.Release(centre);
        rig.Track.Steps(2);

        // Initialize stops the runner and no new press follows, so running afterwards can only
        // come from the touch still being held.
        rig.Runner.Initialize(new Vector3(0, 0, 20));
        rig.Track.Steps(2);

        Assert.Equal(running, rig.Runner.IsRunning);
        if (hold != HoldCase.HeldWhileInputIsOff) return;
        // Nothing is pressed again here: the controller has to remember a touch that began while
        // input was off.
        rig.CanvasGroup.Interactable = true;
        rig.Track.Steps(1);
        Assert.True(rig.Runner.IsRunning, "the held touch counts once input is back on");
    }

    [Fact]
    public void The_stage_is_cleared_once_per_race_however_long_the_runner_stays_past_the_finish()
    {
        using var rig = new PlayerRig();
        var cleared = 0;
        GlobalMessagesHub.Instance.SubscribeOnce<StageClearedMessage>(_ => cleared++, "test");
        // The box reaches from z 40 to 41, so its near face lies on the race end set below. It
        // carries the runner's own finish tag so that the runner recognises it.
        rig.Track.AddBox("Finish", new Vector3(0, 1, 40.5f), new Vector3(10, 2, 1), trigger: true, tag: rig.Runner.finishLineTag);
        rig.Track.Stage.RaceEndZ = 40;
        rig.Runner.Initialize(new Vector3(0, 0, 36));
        // Has to follow Initialize, which would stop the runner again. The touch below keeps it
        // running towards the line, 4 units away.
        rig.Runner.IsRunning = true;
        rig.Player.OnTouchDown(default);

        rig.Track.Seconds(4);
        // Subscribing anew makes sure that a clear sent in the last two seconds is heard; it would
        // bring the count to 2.
        GlobalMessagesHub.Instance.SubscribeOnce<StageClearedMessage>(_ => cleared++, "test");
        rig.Track.Seconds(2);

        Assert.True(rig.Runner.DidFinishRace);
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void Once_the_win_menu_shows_the_swipe_handlers_are_off_and_the_runner_stands()
    {
        using var rig = new PlayerRig();
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
        rig.Press(rig.Width / 2f);
        rig.Track.Steps(2);

        GlobalMessagesHub.Instance.Dispatch(new RootUIShownMessage(rig.WinMenu));
        rig.Track.Steps(1);

        // The finger was never lifted, so the runner has to be stopped by the menu itself and not
        // by a release.
        Assert.Equal((0, 0, 0), rig.Capture.HandlerCounts);
        Assert.False(rig.Runner.IsRunning);
    }

    [Fact]
    public void Joystick_steering_takes_the_joystick_model_and_adds_nothing_to_the_surface()
    {
        using var rig = new PlayerRig(swipe: false);
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
        Assert.Equal((0, 0, 0), rig.Capture.HandlerCounts);

        rig.Joystick.IsMoving = true;
        rig.Joystick.Vector = new Vector2(0.1f, 0.2f);
        rig.Track.Steps(1);

        Assert.True(rig.Runner.IsRunning);
        // The stick's x and y become the direction's x and z unchanged. The length, about 0.22, is
        // not stretched to 1.
        Assert.Equal(new Vector3(0.1f, 0, 0.2f), rig.Runner.DesiredDirection);
    }
}
