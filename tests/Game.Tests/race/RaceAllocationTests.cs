namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Once the game has run a stage, a running stage allocates nothing per frame: the runner's steps, the steering,
/// the rank views, the tag, the camera, the screens and the autoplay itself.
/// </summary>
public sealed class RaceAllocationTests
{
    [Fact]
    public void A_running_stage_allocates_nothing_per_frame_in_steady_state()
    {
        using var game = new RaceGame(autoplay: true);
        Assert.True(game.RunUntil(() => game.StagesStarted == 2, 60 * 60));
        game.Frames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(game.Runner.DidFinishRace, "still racing");
        Assert.True(game.Runner.Position.Z > 60, "well down the track");
        Assert.Equal(0, allocated);
    }
}
