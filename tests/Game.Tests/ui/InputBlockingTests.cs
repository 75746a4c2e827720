/*
 * Checks when the canvas takes input: off during a popup's move-in or move-out, back on at its
 * end, and switched by request messages sent through the global hub. The tests start a
 * CanvasFixture, act on it and read Model.IsInputEnabled, the recorded events or the state text.
 * Time is moved by hand through the test clock, so the end of a transition can be pinned down to
 * milliseconds.
 */
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;

namespace Sprintfield.Game.Tests.UI;

public sealed class InputBlockingTests
{
    /// <summary>Popup "P" slides in (0.4 s) when shown and slides out (0.25 s) when hidden.</summary>
    [Theory]
    [InlineData("move-in", 1f)]
    [InlineData("move-in", 0f)]
    [InlineData("move-out", 1f)]
    [InlineData("move-out", 0f)]
    public void Input_is_off_for_exactly_the_transition_in_real_time(string transition, float timeScale)
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Frames(1);
        if (transition == "move-out")
        {
            canvas.Show("P");
            canvas.Wait(0.5f);
        }
        canvas.World.Time.TimeScale = timeScale;
        // Events of the start and of the first show are dropped, so the checks below see only this
        // transition.
        canvas.Events.Clear();
        var (duration, end) = transition == "move-in" ? (CanvasController.MOVE_IN_DURATION, "+P") : (CanvasController.MOVE_OUT_DURATION, "-P");

        if (transition == "move-in") canvas.Show("P");
        else canvas.HidePopup("P");

        Assert.False(canvas.Model.IsInputEnabled);
        // The two frames fall 2 ms before and 2 ms after the end, for a move-in at 0.398 s and
        // 0.402 s. A time scale of 0 must not delay it.
        Frame(canvas, duration - 0.002);
        Assert.False(canvas.Model.IsInputEnabled);
        Assert.DoesNotContain(end, canvas.Events);
        Frame(canvas, 0.004);
        Assert.True(canvas.Model.IsInputEnabled);
        Assert.Equal(end, canvas.Events[^1]);
    }

    [Fact]
    public void The_back_key_is_ignored_while_a_screen_moves_in()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Frames(1);
        canvas.Show("P");

        canvas.PressBack();
        canvas.Wait(0.5f);

        // P is still up after the move-in has ended, so the key press was dropped and not kept for
        // later.
        Assert.Equal("menu Home | popups P | history 1:Home | shown Bar,Home,P", canvas.State);
    }

    [Fact]
    public void Input_requests_switch_one_flag_without_counting()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        var hub = GlobalMessagesHub.Instance;

        hub.Dispatch(RequestDisableInputMessage.Instance);
        // Two requests to disable are undone by a single one to enable, which a counter would not
        // allow.
        hub.Dispatch(new RequestDisableInputMessage());
        Assert.False(canvas.Model.IsInputEnabled);
        hub.Dispatch(RequestEnableInputMessage.Instance);

        Assert.True(canvas.Model.IsInputEnabled);
    }

    private static void Frame(CanvasFixture canvas, double seconds)
    {
        canvas.Test.Clock.Advance(seconds);
        canvas.World.RunFrame();
    }
}
