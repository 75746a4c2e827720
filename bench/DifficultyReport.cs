using System.Globalization;
using Kelto;
using Module.Stages;
using Product;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Bench;

/// <summary>
/// What the rivals' difficulty does to the player's rank, raced headless by the autoplay over a run of seeds.
/// First the difficulty held at -1, -0.5, 0, 0.5 and 1 for one race per seed, by a flawless player, one who lifts
/// the finger now and then and one who falls once; then the adaptive difficulty left to itself over a run of races
/// per seed, with the difficulty each race was raced at and the rank it gave.
/// Usage: <c>difficulty [--seeds N] [--races N] [--difficulties D,D,...] [--player Flawless|Lifts|FallsOnce]</c>
/// (20 seeds from 1, 30 races, the five difficulties above, every player).
/// </summary>
internal static class DifficultyReport
{
    // Generous: a stage's track is at most a few hundred metres long.
    private const int RaceFrames = 60 * 150;
    // The weaker player lifts the finger for 1.5 s out of every 8.
    private const float LiftPeriod = 8f;
    private const float LiftPause = 1.5f;

    private enum Player { Flawless, Lifts, FallsOnce }

    public static void Run(string[] args)
    {
        var seeds = Option(args, "--seeds", 20);
        var races = Option(args, "--races", 30);
        var difficulties = Difficulties(args);
        var only = Array.IndexOf(args, "--player") is var at && at >= 0 ? Enum.Parse<Player>(args[at + 1], ignoreCase: true) : (Player?)null;

        Console.WriteLine($"Difficulty held, one race per seed, seeds 1-{seeds}: ranks per seed (h host, g guest), then mean rank and wins");
        foreach (var player in Enum.GetValues<Player>())
        {
            if (only is { } o && o != player) continue;
            foreach (var difficulty in difficulties)
            {
                var results = Enumerable.Range(1, seeds).Select(seed => HeldRace(seed, difficulty, player)).ToList();
                Console.WriteLine(Invariant($"{player,-9} d={difficulty,5:+0.00;-0.00;0.00}: {Summary(results)}  [{string.Join(' ', results.Select(Cell))}]"));
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Adaptive difficulty, flawless player, {races} races per seed: difficulty raced at and rank, per race");
        var runs = Enumerable.Range(1, seeds).Select(seed => AdaptiveRun(seed, races)).ToList();
        for (var i = 0; i < seeds; i++)
            Console.WriteLine(Invariant($"seed {i + 1,2}: {string.Join(' ', runs[i].Select(race => $"{race.Difficulty:+0.00;-0.00}/{race.Rank}"))}"));
        Console.WriteLine("Over the seeds, by races 1-5, 6-10, ...: mean difficulty, mean rank, wins, ranks 4 to 6");
        for (var from = 0; from < races; from += 5)
        {
            var block = runs.SelectMany(run => run.Skip(from).Take(5)).Where(race => race.Rank > 0).ToList();
            if (block.Count == 0) continue;
            Console.WriteLine(Invariant(
                $"races {from + 1,2}-{from + 5,2}: difficulty {block.Average(race => race.Difficulty):+0.00;-0.00}, rank {block.Average(race => race.Rank):F1}, wins {block.Count(race => race.Rank == 1)}/{block.Count}, 4th-6th {block.Count(race => race.Rank is >= 4 and <= 6)}/{block.Count}"));
        }
    }

    private static Race HeldRace(int seed, float difficulty, Player player)
    {
        using var game = new HeadlessGame(seed);
        using var watch = new RaceWatch(game, difficulty);
        if (player == Player.Lifts) game.World.InputSource = new LiftingFinger(game.World, game.World.InputSource!, LiftPeriod, LiftPause);
        var racing = new RacingPlayer(game.World);
        var fell = player != Player.FallsOnce;
        for (var frame = 0; frame < RaceFrames && watch.Races.Count == 0; frame++)
        {
            game.Frame();
            if (!fell && racing.Runner is { } runner) fell = HalfwayFall.TryFall(runner);
        }
        return watch.Races.Count > 0 ? watch.Races[0] : new Race(difficulty, 0, false);
    }

    private static List<Race> AdaptiveRun(int seed, int races)
    {
        using var game = new HeadlessGame(seed);
        using var watch = new RaceWatch(game, held: null);
        for (var frame = 0; watch.Races.Count < races && frame < RaceFrames * races; frame++) game.Frame();
        return watch.Races;
    }

    private static string Summary(List<Race> results)
    {
        var finished = results.Where(race => race.Rank > 0).ToList();
        string Part(string name, IEnumerable<Race> part)
        {
            var list = part.ToList();
            return list.Count == 0 ? $"{name} -" : Invariant($"{name} mean {list.Average(race => race.Rank):F1} wins {list.Count(race => race.Rank == 1)}/{list.Count}");
        }
        return Invariant($"{Part("all", finished)}; {Part("host", finished.Where(race => !race.Guest))}; {Part("guest", finished.Where(race => race.Guest))}")
               + (finished.Count < results.Count ? $"; {results.Count - finished.Count} not finished" : "");
    }

    private static string Cell(Race race) => race.Rank == 0 ? "-" : Invariant($"{race.Rank}{(race.Guest ? 'g' : 'h')}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static float[] Difficulties(string[] args)
    {
        var at = Array.IndexOf(args, "--difficulties");
        if (at < 0 || at + 1 >= args.Length) return [-1f, -0.5f, 0f, 0.5f, 1f];
        return [.. args[at + 1].Split(',').Select(value => float.Parse(value, CultureInfo.InvariantCulture))];
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private readonly record struct Race(float Difficulty, int Rank, bool Guest);

    /// <summary>
    /// Notes each finished race: the difficulty it was raced at, the player's rank and whether the player joined as a
    /// guest. With <c>held</c>, puts that difficulty in force at every stage start instead of the learned one.
    /// </summary>
    private sealed class RaceWatch : IMessageHandler, IDisposable
    {
        private readonly HeadlessGame game;
        private readonly float? held;
        private float racedAt;

        public RaceWatch(HeadlessGame game, float? held)
        {
            this.game = game;
            this.held = held;
            GlobalMessagesHub.Instance.Subscribe<StageStartedMessage>(this);
            GlobalMessagesHub.Instance.Subscribe<StageClearedMessage>(this);
        }

        public List<Race> Races { get; } = [];

        public void OnMessage(object message)
        {
            var state = GameState.Instance!;
            if (message is StageStartedMessage)
            {
                if (held is { } difficulty) HeldDifficulty.Apply(game.World, difficulty);
                racedAt = (float)state.Difficulty;
                return;
            }
            var rank = game.World.FindFirst<StageController>()!.runnerRankModel!.PlayerRank;
            Races.Add(new Race(racedAt, rank, game.World.FindFirst<RunnersSpawnController>()!.IsPlayerGuest));
        }

        public void Dispose()
        {
            GlobalMessagesHub.Instance.Unsubscribe<StageStartedMessage>(this);
            GlobalMessagesHub.Instance.Unsubscribe<StageClearedMessage>(this);
        }
    }
}
