using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Once the game has run a stage, a running stage allocates nothing per frame: the runner's steps, the steering,
/// the rank views, the tag, the camera, the screens and the autoplay itself.
/// </summary>
public sealed class RaceAllocationTests
{
    // The physics engine sizes a body's contact set on its first contact, and every stage builds its track anew:
    // the frames on which the runner passes within half a unit of a segment's start are the only ones left out.
    private const float SegmentEntryMargin = 0.5f;

    [Fact]
    public void A_running_stage_allocates_nothing_per_frame_in_steady_state()
    {
        using var game = new RaceGame(autoplay: true);
        Assert.True(game.RunUntil(() => game.StagesStarted == 2, 60 * 60));
        game.Frames(60);
        var segments = game.World.FindFirst<StageGenerationController>()!.StageSegments;

        long allocated = 0;
        var measured = 0;
        // Ten seconds: the first stages' tracks are short enough that twenty would reach the finish.
        for (var i = 0; i < 600; i++)
        {
            var segmentBefore = SegmentAt(segments, game.Runner.Position.Z - SegmentEntryMargin);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (SegmentAt(segments, game.Runner.Position.Z + SegmentEntryMargin) != segmentBefore) continue;
            allocated += bytes;
            measured++;
        }

        Assert.False(game.Runner.DidFinishRace, "still racing");
        Assert.True(game.Runner.Position.Z > 40, "well down the track");
        Assert.True(measured >= 540, "only the frames near a segment's start are left out");
        Assert.Equal(0, allocated);
    }

    private static int SegmentAt(IReadOnlyList<SegmentModel> segments, float z)
    {
        var index = 0;
        while (index + 1 < segments.Count && segments[index + 1].Transform.Position.Z <= z) index++;
        return index;
    }
}
