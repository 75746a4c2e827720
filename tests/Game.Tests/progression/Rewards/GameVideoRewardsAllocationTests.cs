using System.Runtime;
using Kelto;
using Kelto.Web;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Race;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Progression.Rewards;

/// <summary>The win menu with its videos, counted with the other allocation tests: alone, with collections held off.</summary>
[Collection(AllocationCollection.Name)]
public sealed class GameVideoRewardsAllocationTests
{
    // Once the menu has come in and its counts and the gift's bar have run (their texts change, which allocates), the
    // videos' buttons, notices and the gift card wait for their messages without allocating.
    [Fact]
    public void The_win_menu_with_its_videos_allocates_nothing_per_frame_once_its_counts_have_run()
    {
        using var game = new RaceGame();
        Assert.True(game.StartStage());
        game.FinishAt(2);
        game.NearTheFinish();
        Assert.True(game.RunUntil(() => GameVideoRewardsTests.Shown(game, WinMenuVideoRewards.GiftCard), 60 * 20), "the win menu shows the gift");
        game.Frames(200);

        // Left out, as in the race's count: frames in which the runtime compiled code on this thread, and frames in
        // which the connectivity checker probed (its answer comes from another thread, at a frame of its own).
        var connectivity = GameController.Instance.model!.ScriptableControllers.OfType<InternetConnectionChecker>().Single();
        var allocating = new List<(int Frame, long Bytes)>();
        Allocations.WithoutCollections(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                var probed = connectivity.LastCheckTime;
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Frames(1);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (JitInfo.GetCompiledMethodCount(currentThread: true) != compiled || connectivity.LastCheckTime != probed) continue;
                if (bytes != 0) allocating.Add((i, bytes));
            }
        });

        Assert.True(allocating.Count == 0, "frames that allocated: " + string.Join(", ", allocating.Select(f => f.Frame + ": " + f.Bytes + " B")));
    }
}
