/*
 * Checks the slide of a popup's panel by reading its anchor and pivot, which place it either at
 * the centre or just below the screen. One test follows a slide in, out and in again; the other
 * makes sure that ordinary messages start no slide-out.
 */
using System.Numerics;
using Kelto.UI.Messages;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.UI;

public sealed class SlideTests
{
    [Fact]
    public void A_popup_panel_slides_in_past_its_place_and_back_then_out_below_the_screen_while_the_clock_is_paused()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        // With game time stopped, the slides can only finish if they run on real time.
        canvas.World.Time.TimeScale = 0;

        canvas.Show("P");
        var panel = (RectTransform)canvas.Instance("P")!.Transform.GetChild(0);
        // Checked before any frame: the panel's top edge sits on the screen's bottom edge, so it
        // never flashes at the centre first.
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(0.5f, 1), Vector2.Zero), (panel.AnchorMin, panel.Pivot, panel.AnchoredPosition));
        // The peak is tracked frame by frame, since the resting anchor of 0.5 would not reveal an
        // overshoot.
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            canvas.Frames(1);
            highest = MathF.Max(highest, panel.AnchorMin.Y);
        }
        Assert.True(highest > 0.5f, "the slide-in overshoots");
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f)), (panel.AnchorMin, panel.Pivot));

        canvas.HidePopup("P");
        canvas.Wait(0.3f);

        Assert.Equal((new Vector2(0.5f, 0), new Vector2(0.5f, 1)), (panel.AnchorMin, panel.Pivot));
        Assert.False(canvas.Instance("P")!.IsShown);

        // Left outside by the slide-out, it comes back with the next slide-in.
        canvas.Show("P");
        canvas.Wait(0.5f);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f)), (panel.AnchorMin, panel.Pivot));
    }

    [Fact]
    public void Only_the_canvas_move_out_moves_a_screen_out_not_a_refresh()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Show("P");
        canvas.Wait(0.5f);
        var popup = canvas.Instance("P")!;
        var panel = (RectTransform)popup.Transform.GetChild(0);

        popup.OnMessage(UIRefreshMessage.Empty);
        popup.OnMessage(new Ping());
        // Longer than the 0.3 s in which a slide-out completes in the test above, so a wrongly
        // started one would show.
        canvas.Wait(0.5f);

        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero), (panel.AnchorMin, panel.Pivot, panel.AnchoredPosition));
    }
}
