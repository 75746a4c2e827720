/*
 * Runs whole autoplayed races with swipe steering turned off, once on the scene's pinned joystick
 * and once on a drag joystick put in its place. Both tests change the flow's setting first and
 * then dispatch a restart, so the stage they measure starts under the new setting. From there they
 * wait for the stage to start, give the runner 120 frames to get going, check the joystick and the
 * distance run, and let the autoplay finish within 5400 frames.
 */
using Kelto;
using Module.Stages;
using Modules.Joystick;
using Product;
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The whole game steered by the joystick, as the publisher's "useSwipeController" false asks.</summary>
public sealed class JoystickSteeringTests
{
    [Fact]
    public void Without_swipe_steering_the_autoplay_runs_the_stage_on_the_joystick_which_shows_only_while_racing()
    {
        using var game = new RaceGame(autoplay: true);
        // The setting is replaced by a new one under the same key, with only its default turned to
        // false.
        game.Flow.useSwipeController = new() { key = game.Flow.useSwipeController.key, defaultValue = false };
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
        var joystick = game.World.FindFirst<PinnedJoystickController>()!;
        var display = joystick.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, display.Alpha);

        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 600), "the stage starts");
        game.Frames(120);
        Assert.Equal(1, display.Alpha);
        Assert.True(joystick.model!.IsMoving, "the finger holds the joystick");
        Assert.True(game.Runner.Position.Z > 3, "ran " + game.Runner.Position.Z);

        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 90), "the autoplay finishes on the joystick");
        Assert.Equal(0, display.Alpha);
    }

    [Fact]
    public void The_drag_joystick_in_the_race_steers_too_its_knob_drawn_at_the_deflection_across_the_canvas()
    {
        using var game = new RaceGame(autoplay: true);
        game.Flow.useSwipeController = new() { key = game.Flow.useSwipeController.key, defaultValue = false };
        // The canvas and the model are taken from the pinned joystick before it is destroyed. The
        // drag joystick reuses that same model, so whatever reads the model needs no rewiring.
        var pinned = game.World.FindFirst<PinnedJoystickController>()!;
        var canvas = pinned.Transform.Parent!;
        SceneObject.Destroy(pinned.SceneObject);
        var joystick = JoystickKit.Drag(canvas, pinned.model!, game.Player);
        GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());

        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 600), "the stage starts");
        game.Frames(120);

        var vector = joystick.model!.Vector;
        Assert.True(vector.Y > 0.05f, "deflection " + vector);
        Assert.True(game.Runner.Position.Z > 3, "ran " + game.Runner.Position.Z);
        // Both centres are in canvas units, so their difference is the knob's offset from its
        // container. The vector is a fraction of the canvas width: a deflection of 0.05 puts the
        // knob 54 units out.
        var knob = joystick.knob!.CanvasRect.Center - ((RectTransform)joystick.joystickContainer!.Transform).CanvasRect.Center;
        Assert.True(Vector2.Distance(knob, vector * UiKitWidth) < 1, $"knob at {knob}, deflection {vector}");
        Assert.True(game.RunUntil(() => game.StagesCleared == 1, 60 * 90), "the autoplay finishes on the drag joystick");
    }

    // The canvas's width in its own units.
    private const float UiKitWidth = 1080;
}
