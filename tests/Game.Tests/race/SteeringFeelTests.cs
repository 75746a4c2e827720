using System.Numerics;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>How the race's swipe steering feels in the whole game, headless, with the finger dragged a little each frame.</summary>
public sealed class SteeringFeelTests
{
    // Quick and slow drags both ways, in the window's first size and in a phone's 1080 x 1920 pixels.
    [Theory]
    [InlineData(1f / 3, 20, 540)]
    [InlineData(-1f / 3, 20, 540)]
    [InlineData(1f / 3, 6, 540)]
    [InlineData(-1f / 3, 45, 540)]
    [InlineData(1f / 3, 20, 1080)]
    public void A_drag_of_a_third_of_the_screen_moves_the_runner_across_at_least_a_lane(float widthFraction, int dragFrames, int screenWidth)
    {
        using var game = new RaceGame(seed: 3);
        var screen = game.World.Screen;
        (screen.Width, screen.Height) = (screenWidth, screenWidth * 16 / 9);
        screen.SafeArea = (0, 0, screen.Width, screen.Height);
        // Touches meet the screens as the last frame laid them out.
        game.Frames(1);
        game.UseOnlySegment("Flat Segment");
        Assert.True(game.StartStage());
        game.Hold();
        game.Frames(90);
        Assert.True(game.Runner.IsRunning, "the held finger runs");
        var before = game.Runner.Position;

        game.Drag(widthFraction, dragFrames);
        game.Frames(dragFrames + 120);

        var sideways = (game.Runner.Position.X - before.X) * MathF.Sign(widthFraction);
        Assert.InRange(sideways, SegmentKit.LaneWidth, 2 * SegmentKit.LaneWidth);
    }

    // From anywhere across the start pad, where a guest may land, among the whole field.
    [Theory]
    [InlineData(-4f)]
    [InlineData(-2f)]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void One_drag_of_a_third_of_the_screen_to_the_right_crosses_every_gap_of_a_track_of_gaps(float startX)
    {
        using var game = new RaceGame(seed: 1);
        game.UseOnlySegment("Gap Segment");
        Assert.True(game.StartStage());
        game.Frames(40);
        game.Runner.Position = new Vector3(startX, 0, StartSegment.RaceStartZ);
        game.Hold();
        game.Frames(20);
        game.Drag(1f / 3, 20);

        var fell = false;
        Assert.True(game.RunUntil(() => { fell |= game.Runner.IsRespawnPending; return game.StagesCleared > 0; }, 60 * 120), "the runner finishes");
        Assert.False(fell, "the runner never fell");
    }
}
