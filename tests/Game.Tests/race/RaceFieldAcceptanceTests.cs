using Kelto;
using Module.Stages;
using Product;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Whole races with the full field, headless, on seeds 1 to 20: the race ends once, ranks are consistent, the rivals
/// keep to their rubber band and finish without the player, and a seed replays exactly.
/// </summary>
public sealed class RaceFieldAcceptanceTests
{
    // Generous caps in frames: a stage's track is at most a few hundred metres long.
    private const int RaceFrames = 60 * 150;
    private const int AfterFinishFrames = 60 * 6;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Holding_straight_on_a_flat_track_clears_the_stage_exactly_once(int seed)
    {
        using var game = new RaceGame(seed: seed);
        game.UseOnlySegment("Flat Segment");
        Assert.True(game.StartStage());
        game.Hold();

        Assert.True(game.RunUntil(() => game.StagesCleared > 0, RaceFrames), "the player reaches the finish");
        game.Frames(AfterFinishFrames);
        Assert.Equal(1, game.StagesCleared);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_autoplayed_race_ends_with_consistent_ranks_and_rivals_on_their_band(int seed)
    {
        using var game = new RaceGame(autoplay: true, seed: seed);
        using var field = new FieldWatch(game);

        Assert.True(game.RunUntil(() => { field.Check(); return game.StagesCleared > 0; }, RaceFrames), "autoplay finishes the stage");
        game.RunUntil(() => { field.Check(); return false; }, AfterFinishFrames);

        Assert.Equal(1, game.StagesCleared);
        var rivals = field.Rivals;
        Assert.Equal(((StageModel)game.Flow.model!).NpcCountInStage, rivals);
        Assert.InRange(game.Ranks.PlayerRank, 1, rivals + 1);
        Assert.Equal(field.Added.Count, field.Added.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, field.Indices.Count), field.Indices);
        Assert.Contains(game.Runner, field.Added);
        Assert.Empty(field.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void With_no_input_every_rival_finishes_and_the_player_ends_last(int seed)
    {
        using var game = new RaceGame(seed: seed);
        using var field = new FieldWatch(game);
        Assert.True(game.StartStage());

        Assert.True(game.RunUntil(() => { field.Check(); return field.AllRivalsFinished; }, RaceFrames), "every rival finishes");

        var rivals = field.Rivals;
        Assert.Equal(Math.Min(rivals, game.Ranks.LeaderboardLength), game.Ranks.Finishers.Count);
        Assert.Equal(rivals + 1, game.Ranks.PlayerRank);
        Assert.Equal(0, game.StagesCleared);
        Assert.Empty(field.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Rivals_left_far_behind_are_teleported_ahead_onto_a_checkpoint(int seed)
    {
        using var game = new RaceGame(seed: seed);
        using var field = new FieldWatch(game);
        Assert.True(game.StartStage());
        game.Hold();
        var stage = (StageModel)game.Flow.model!;
        Assert.True(game.RunUntil(() => { field.Check(); return field.Rivals == stage.NpcCountInStage; }, 60 * 10), "the field is out");

        // The player jumps far ahead onto a checkpoint, leaving the whole field beyond the band.
        var ahead = stage.Checkpoints.First(checkpoint => checkpoint.Position.Z >= 50).Position;
        game.Runner.Position = ahead;
        game.RunUntil(() => { field.Check(); return false; }, 30);

        Assert.True(field.Teleports > 0, "some rival was taken ahead");
        Assert.Empty(field.Faults);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_same_seed_and_input_replay_the_same_race(int seed)
    {
        Assert.Equal(Replay(seed), Replay(seed));
    }

    // The finishing order with each finisher's frame, the player's rank and where every runner stands at the end.
    private static string Replay(int seed)
    {
        using var game = new RaceGame(autoplay: true, seed: seed);
        using var field = new FieldWatch(game);
        Assert.True(game.RunUntil(() => { field.Check(); return game.StagesCleared > 0; }, RaceFrames));
        var positions = game.World.FindFirst<NpcsController>()!.NpcRunners.Select(rival => rival.Runner!.Position)
            .Append(game.Runner.Position).Select(p => FormattableString.Invariant($"{p.X:R},{p.Y:R},{p.Z:R}"));
        return string.Join(";", field.Added.Select(runner => runner.Username)) + "|" + game.Ranks.PlayerRank + "|" + string.Join(";", positions);
    }

    /// <summary>
    /// Watches the field frame by frame: the leaderboard as it fills, every rival kept between the track's walls, and
    /// every live rival's banding. A rival further
    /// behind the player than the band allows must be one that no checkpoint could take ahead (and so races at the
    /// top multiplier); a jump forward must land on a checkpoint below the player's z minus the teleport offset and at
    /// least the minimum distance ahead of where the rival was.
    /// </summary>
    private sealed class FieldWatch : IMessageHandler, IDisposable
    {
        // A rival falls behind by at most a step of relative motion before the banding catches it.
        private const float StepSlack = 0.5f;
        private const float TeleportJump = 3f;

        private readonly RaceGame game;
        private readonly Dictionary<Runner, float> lastZ = [];
        private readonly HashSet<Runner> offTrack = [];
        private float? bandPlayerZ;
        private float? frameEndPlayerZ;
        private long lastSteps;

        public FieldWatch(RaceGame game)
        {
            this.game = game;
            GlobalMessagesHub.Instance.Subscribe<RequestAddRunnerToLeaderboardMessage>(this);
        }

        public List<IRunnerModel> Added { get; } = [];
        public List<int> Indices { get; } = [];
        public List<string> Faults { get; } = [];
        public int Teleports { get; private set; }
        public int Rivals => Npcs?.NpcRunners.Count ?? 0;

        public bool AllRivalsFinished =>
            Npcs is { } npcs && npcs.NpcRunners.Count == Stage.NpcCountInStage
            && npcs.NpcRunners.All(rival => rival.Runner!.DidFinishRace);

        private NpcsController? Npcs => game.World.FindFirst<NpcsController>();

        public void OnMessage(object message)
        {
            var request = (RequestAddRunnerToLeaderboardMessage)message;
            Added.Add(request.Runner);
            Indices.Add(request.Rank);
        }

        public void Check()
        {
            if (Npcs is not { } npcs) return;
            var banding = npcs.rubberBandingModel!;
            var band = banding.Current;
            // The band works on the player's z as the frame before its last physics step left it: the physics steps
            // run before the player's update, and a frame may have none.
            var steps = game.World.PhysicsStepCount;
            if (steps != lastSteps) bandPlayerZ = frameEndPlayerZ;
            lastSteps = steps;
            frameEndPlayerZ = Stage.PlayerZ;
            if (bandPlayerZ is not { } playerZ) return;
            foreach (var rival in npcs.NpcRunners)
            {
                var runner = rival.Runner!;
                var z = runner.Position.Z;
                var multiplier = runner.MaxSpeedMultiplier;
                if (multiplier is < 0.7f or > 1.5f) Faults.Add($"{runner.Username}: multiplier {multiplier}");
                // A respawn may also move a rival ahead (one that fell behind the first checkpoint); only teleports are judged.
                if (lastZ.TryGetValue(runner, out var before) && z - before > TeleportJump && !runner.IsRespawnPending)
                    CheckTeleport(runner, before, z, playerZ, banding);
                lastZ[runner] = z;
                if (!BetweenTheWalls(runner.Position) && offTrack.Add(runner)) Faults.Add($"{runner.Username}: off the track at {runner.Position}");
                if (!runner.IsAlive || runner.DidFinishRace || game.Runner.DidFinishRace) continue;
                if (z - playerZ < band.maxZOffsetFromPlayer.min - StepSlack && !NoCheckpointAhead(runner, z, playerZ, banding))
                    Faults.Add($"{runner.Username}: {z - playerZ} behind the player with a checkpoint to take it ahead");
            }
        }

        private void CheckTeleport(Runner runner, float from, float to, float playerZ, RubberBandingModel banding)
        {
            Teleports++;
            var onCheckpoint = Stage.Checkpoints.Any(checkpoint => MathF.Abs(checkpoint.Position.Z - to) < 0.01f);
            if (!onCheckpoint || to >= playerZ - banding.TeleportOffsetFromPlayer || to < from + banding.MinDistanceToTeleport)
                Faults.Add($"{runner.Username}: jumped from {from} to {to} with the player at {playerZ}");
        }

        // Inside the side walls, and between the start's back wall and the end's closing wall.
        private bool BetweenTheWalls(System.Numerics.Vector3 p) =>
            MathF.Abs(p.X) <= SegmentKit.HalfWidth && p.Z >= StartSegment.BackWallZ
            && p.Z <= Stage.RaceEndZ - EndSegment.FinishZ + EndSegment.Length;

        private bool NoCheckpointAhead(Runner runner, float z, float playerZ, RubberBandingModel banding) =>
            !Stage.Checkpoints.Any(checkpoint => checkpoint.Position.Z >= z + banding.MinDistanceToTeleport
                                           && checkpoint.Position.Z < playerZ - banding.TeleportOffsetFromPlayer)
            && runner.MaxSpeedMultiplier == banding.Current.maxSpeedMultiplierRange.min;

        private StageModel Stage => (StageModel)game.Flow.model!;

        public void Dispose() => GlobalMessagesHub.Instance.Unsubscribe<RequestAddRunnerToLeaderboardMessage>(this);
    }
}
