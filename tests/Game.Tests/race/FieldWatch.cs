using Kelto;
using Product;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Watches the field frame by frame: the leaderboard as it fills, every rival kept between the track's walls, and
/// every live rival's banding. A rival further
/// behind the player than the band allows must be one that no checkpoint could take ahead (and so races at the
/// top multiplier); a jump forward must land on a checkpoint below the player's z minus the teleport offset and at
/// least the minimum distance ahead of where the rival was.
/// </summary>
internal sealed class FieldWatch : IMessageHandler, IDisposable
{
    // A rival falls behind by at most a step of relative motion before the banding catches it.
    private const float StepSlack = 0.5f;
    private const float TeleportJump = 3f;
    private const float MultiplierSlack = 1e-4f;

    private readonly RaceGame game;
    private readonly Dictionary<Runner, float> lastZ = [];
    private readonly HashSet<Runner> offTrack = [];
    private float? bandPlayerZ;
    private float? frameEndPlayerZ;
    private long lastSteps;
    private NpcsController? npcs;
    private StageModel? stage;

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

    // Looked up once they exist: a world search per call, several times a frame, would cost more than the race.
    private NpcsController? Npcs => npcs ??= game.World.FindFirst<NpcsController>();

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
        var playerFinished = game.Runner.DidFinishRace;
        foreach (var rival in npcs.NpcRunners)
        {
            var runner = rival.Runner!;
            var z = runner.Position.Z;
            var multiplier = runner.MaxSpeedMultiplier;
            // The band's own limits: the difficulty learnt at a finish moves them (1.5 and 0.7 at the neutral one).
            if (!WithinBand(multiplier, band)) Faults.Add($"{runner.Username}: multiplier {multiplier}");
            // A respawn may also move a rival ahead (one that fell behind the first checkpoint); only teleports are judged.
            if (lastZ.TryGetValue(runner, out var before) && z - before > TeleportJump && !runner.IsRespawnPending)
                CheckTeleport(runner, before, z, playerZ, banding);
            lastZ[runner] = z;
            if (!BetweenTheWalls(runner.Position) && offTrack.Add(runner)) Faults.Add($"{runner.Username}: off the track at {runner.Position}");
            if (!runner.IsAlive || runner.DidFinishRace || playerFinished) continue;
            if (z - playerZ < band.maxZOffsetFromPlayer.min - StepSlack && !NoCheckpointAhead(runner, z, playerZ, banding))
                Faults.Add($"{runner.Username}: {z - playerZ} behind the player with a checkpoint to take it ahead");
        }
    }

    // Between the band's two multipliers, or 1 (a teleport's, and the no-change band's), give or take the rounding of
    // the blend at the band's far ends. The band in force is the one the last finished race chose: at neutral
    // difficulty 0.7 to 1.5.
    private static bool WithinBand(float multiplier, RubberBandingModel.RubberBandingSettings band)
    {
        var range = band.maxSpeedMultiplierRange;
        return multiplier >= MathF.Min(1, MathF.Min(range.min, range.max)) - MultiplierSlack
               && multiplier <= MathF.Max(1, MathF.Max(range.min, range.max)) + MultiplierSlack;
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

    private StageModel Stage => stage ??= (StageModel)game.Flow.model!;

    public void Dispose() => GlobalMessagesHub.Instance.Unsubscribe<RequestAddRunnerToLeaderboardMessage>(this);
}
