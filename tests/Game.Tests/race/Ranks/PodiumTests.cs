/*
 * Runs the podium on the rig without a whole race: finish messages set the order, the
 * stage-cleared message starts the cameras, and a restart message undoes it all. The tests step
 * time to just before and just after a delay, so that both the waiting and the change are seen.
 * Figures follow the finish itself, whereas cameras and the input switch-off follow the cleared
 * stage, which is why the hat test never clears it.
 */
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The podium after the player's finish: cameras, their delays, the figures' hats and the reset on restart.</summary>
public sealed class PodiumTests
{
    /// <summary>
    /// The player comes in one place behind the rivals: two ahead make third, still a win, and
    /// three make fourth.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_win_cameras_follow_a_podium_place_and_the_lose_cameras_any_other(int rivalsAhead, bool won)
    {
        using var rig = new PodiumRig();
        rig.Finish([.. Enumerable.Range(0, rivalsAhead).Select(i => rig.Rival("Rival " + i)), rig.Player()]);
        var (first, second) = won ? (rig.Board.firstWinVCamera!, rig.Board.secondWinVCamera!) : (rig.Board.firstLoseVCamera!, rig.Board.secondLoseVCamera!);

        rig.ClearStage();
        // The first camera's delay is bracketed: nothing has happened at 1.1 s, and by 1.3 s the
        // camera is on and input has been switched off once.
        rig.Seconds(1.1f);
        Assert.All(rig.Cameras, camera => Assert.False(camera.SceneObject.ActiveSelf));
        Assert.Equal(0, rig.InputSwitchOffs);

        rig.Seconds(0.2f);
        Assert.Equal(1, rig.InputSwitchOffs);
        Assert.Equal([first], rig.Cameras.Where(camera => camera.SceneObject.ActiveSelf));
        Assert.Equal(100, first.Priority);

        rig.Seconds(2.8f);
        Assert.Equal([first, second], rig.Cameras.Where(camera => camera.SceneObject.ActiveSelf));
        // The first camera stays active, so the second takes a priority one higher, 101 over 100.
        Assert.Equal(101, second.Priority);
    }

    /// <summary>
    /// At 0.3 s both the figure and the first camera are still pending; at 2 s those are shown and
    /// the second camera is what remains to cancel.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void A_restart_during_the_podium_delays_cancels_the_pending_figure_and_camera(float restartAfter)
    {
        using var rig = new PodiumRig();
        rig.Finish(rig.Player());
        rig.ClearStage();
        rig.Seconds(restartAfter);

        rig.Restart();
        // Five seconds outlast the podium's delays, so a step left uncancelled would have shown
        // itself by now.
        rig.Seconds(5);

        Assert.All(rig.Board.LeaderboardRunners, figure => Assert.False(figure.SceneObject.ActiveSelf));
        Assert.All(rig.Cameras, camera =>
        {
            Assert.False(camera.SceneObject.ActiveSelf);
            Assert.Equal(0, camera.Priority);
        });
        Assert.Equal(restartAfter > 1.2f ? 1 : 0, rig.InputSwitchOffs);
    }

    [Fact]
    public void A_figure_wears_a_copy_of_the_hat_and_shows_the_same_copy_for_the_same_hat_next_race()
    {
        using var rig = new PodiumRig();
        var player = rig.Player();
        var figure = rig.Slot(0);
        player.Hat = new SceneObject("Cap");

        rig.Finish(player);
        rig.Seconds(0.7f);
        var cap = figure.CurrentHat!;
        Assert.NotSame(player.Hat, cap);
        Assert.Equal("Cap", cap.Name);
        Assert.Same(figure.hatParent, cap.Transform.Parent);
        Assert.True(cap.ActiveSelf);

        rig.Restart();
        Assert.False(cap.ActiveSelf);
        Assert.Null(figure.CurrentHat);
        rig.Finish(player);
        rig.Seconds(0.7f);
        Assert.Same(cap, figure.CurrentHat);
        Assert.True(cap.ActiveSelf);

        rig.Restart();
        player.Hat = new SceneObject("Crown");
        rig.Finish(player);
        rig.Seconds(0.7f);
        Assert.Equal("Crown", figure.CurrentHat!.Name);
        Assert.False(cap.ActiveSelf);
        // The hidden Cap stays under the hat parent beside the Crown, ready for reuse, so two
        // copies make two children.
        Assert.Equal(2, figure.hatParent!.ChildCount);
    }
}
