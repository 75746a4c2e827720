using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// What an autoplayed race with the full field left to check, watched frame by frame with a <see cref="FieldWatch"/>:
/// read at the stage's first clear, and again a while after it. Plain values only, so keeping it keeps no world alive.
/// </summary>
/// <param name="FramesToClear">Frames from the before-game menu to the first clear; null when it did not come.</param>
/// <param name="Replay">At the clear: the finishing order, the player's rank and where every runner stands.</param>
/// <param name="Leaderboard">Each runner added to the leaderboard, in order, as its place in the field: 0 the player,
/// 1 on the rivals in the controller's order, -1 a runner not in the field.</param>
/// <param name="LeaderboardRanks">The rank asked for with each of those.</param>
internal sealed record AutoplayedRace(
    int? FramesToClear,
    bool PlayerFinishedAtClear,
    string Replay,
    int StagesCleared,
    int Rivals,
    int RivalsInStage,
    int PlayerRank,
    IReadOnlyList<int> Leaderboard,
    IReadOnlyList<int> LeaderboardRanks,
    IReadOnlyList<string> Faults)
{
    // Generous caps in frames: a stage's track is at most a few hundred metres long.
    public const int RaceFrames = 60 * 150;
    public const int AfterFinishFrames = 60 * 6;

    /// <param name="framesAfterClear">How long the field is watched after the clear.</param>
    public static AutoplayedRace Run(int seed, int framesAfterClear)
    {
        using var game = new RaceGame(autoplay: true, seed: seed);
        using var field = new FieldWatch(game);
        var start = game.World.Time.FrameCount;
        var cleared = game.RunUntil(() => { field.Check(); return game.StagesCleared > 0; }, RaceFrames);
        var framesToClear = (int)(game.World.Time.FrameCount - start);
        var playerFinished = game.Runner.DidFinishRace;
        var replay = Describe(game, field);
        game.RunUntil(() => { field.Check(); return false; }, framesAfterClear);

        var npcs = game.World.FindFirst<NpcsController>()!;
        var runners = npcs.NpcRunners.Select(rival => rival.Runner).Prepend(game.Runner).ToList();
        return new AutoplayedRace(
            cleared ? framesToClear : null,
            playerFinished,
            replay,
            game.StagesCleared,
            field.Rivals,
            ((StageModel)game.Flow.model!).NpcCountInStage,
            game.Ranks.PlayerRank,
            [.. field.Added.Select(added => runners.FindIndex(runner => ReferenceEquals(runner, added)))],
            [.. field.Indices],
            [.. field.Faults]);
    }

    private static string Describe(RaceGame game, FieldWatch field)
    {
        var positions = game.World.FindFirst<NpcsController>()!.NpcRunners.Select(rival => rival.Runner!.Position)
            .Append(game.Runner.Position).Select(p => FormattableString.Invariant($"{p.X:R},{p.Y:R},{p.Z:R}"));
        return string.Join(";", field.Added.Select(runner => runner.Username)) + "|" + game.Ranks.PlayerRank + "|" + string.Join(";", positions);
    }
}
