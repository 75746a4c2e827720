using System.Runtime;
using Kelto;
using Kelto.Vibration;
using Kelto.Web;
using Product;
using Sprintfield.Game.Services.Local;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Once the game has run two stages, a running stage with its full field allocates nothing per frame: the runners'
/// steps and contacts, the rivals' steering and banding, the rank views, the tags, the camera, the screens and the
/// autoplay itself.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RaceAllocationTests
{
    [Fact]
    public void A_running_stage_allocates_nothing_per_frame_in_steady_state()
    {
        using var game = new RaceGame(autoplay: true);
        // Two whole stages first: the physics engine keeps its pools at the largest crowd it has seen.
        Assert.True(game.RunUntil(() => game.StagesStarted == 3, 60 * 150));
        // Spawning makes the rivals; the steady state starts a second after the field is complete.
        var spawner = game.World.FindFirst<RunnersSpawnController>()!;
        Assert.True(game.RunUntil(() => spawner.Runners.Count == spawner.NumberOfRunners, 60 * 5));
        game.Frames(60);

        // Ten seconds, frame by frame: the early stages' tracks are short enough that twenty would reach the finish.
        // Left out: frames in which the runtime compiled code on this thread (a tier-up, a path run for the first time),
        // frames in which the field crowded more tightly than ever, which grow the physics library's own pools,
        // frames in which a rival crossed the finish, an event of its own (ranking, the podium's queue), frames in which
        // the connectivity checker probed, which it does every twenty seconds or more, and frames in which the local
        // haptics wrote a telemetry line (the player's boost, a respawn).
        using var finishes = new FinishCounter();
        var connectivity = GameController.Instance.model!.ScriptableControllers.OfType<InternetConnectionChecker>().Single();
        var haptics = (LocalHaptics)game.World.FindFirst<VibrationController>()!.haptics!;
        // A hot-path allocation shows in every frame. Below the game, something allocates 304 B once some frames after
        // a garbage collection (forcing collections reproduces it; it still comes now and then with collections held
        // off): a frame or two of that, small, is allowed, and nothing more.
        var allocatingFrames = new List<(int Frame, long Bytes)>();
        var measured = 0;
        Allocations.WithoutCollections(() =>
        {
            for (var i = 0; i < 600; i++)
            {
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                var crowd = game.World.Physics.MostContactPairs;
                var finished = finishes.Count;
                var probed = connectivity.LastCheckTime;
                var vibrated = haptics.LastPlayedAt;
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Frames(1);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (JitInfo.GetCompiledMethodCount(currentThread: true) != compiled || game.World.Physics.MostContactPairs != crowd
                    || finishes.Count != finished || connectivity.LastCheckTime != probed
                    || !haptics.LastPlayedAt.Equals(vibrated)) continue;
                measured++;
                if (bytes != 0) allocatingFrames.Add((i, bytes));
            }
        });

        Assert.False(game.Runner.DidFinishRace, "still racing");
        Assert.True(game.Runner.Position.Z > 40, "well down the track");
        Assert.True(measured >= 540, "only frames with compilation, a new crowd, a finish, a probe or a vibration are left out");
        Assert.True(allocatingFrames.Count <= 2 && allocatingFrames.All(frame => frame.Bytes < 1024),
            "frames that allocated: " + string.Join(", ", allocatingFrames.Select(frame => frame.Frame + ": " + frame.Bytes + " B")));
    }

    private sealed class FinishCounter : IMessageHandler, IDisposable
    {
        public FinishCounter() => GlobalMessagesHub.Instance.Subscribe<RaceFinishedMessage>(this);

        public int Count { get; private set; }

        public void OnMessage(object message) => Count++;

        public void Dispose() => GlobalMessagesHub.Instance.Unsubscribe<RaceFinishedMessage>(this);
    }
}
