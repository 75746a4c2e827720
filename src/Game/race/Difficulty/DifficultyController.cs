using System.Globalization;
using Kelto;
using Kelto.Utils;
using Module.Stages;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Tunes the rivals to the player after every finished race: learns the rank the player would reach at difficulty 0,
/// picks a target rank (first place after a run of races outside the top three, a middle place otherwise) and sets the
/// difficulty that should bring the player there, then blends the rubber banding by it and saves.
/// </summary>
/// <remarks>
/// The learning runs in double precision: near the extremes it divides by 1 - |difficulty|, and in single precision
/// its own check of the result already fails after a few races lost in a row. The learned neutral rank is kept within
/// <see cref="NeutralRankLimitInWorstRanks"/> worst ranks of 0, so a long streak saturates: unbounded, the rank ran away
/// until the difficulty came so close to ±1 that nothing was learned again, whatever the player did next.
/// </remarks>
public sealed class DifficultyController : ScriptableController, IMessageHandler
{
    /// <summary>At that bound the difficulty for the usual targets is within 1 % of its extreme.</summary>
    public const int NeutralRankLimitInWorstRanks = 100;

    private const float FreshRankAtNormalDifficulty = 3f;
    // Ranks below this are the top three.
    private const int FirstRankOutsideTop3 = 4;

    [Required] public GameStateManager? stateManager;
    [Required] public DifficultyModel? model;
    [Required] public RunnerRankModel? rankModel;
    [Required] public RubberBandingModel? rubberBandingModel;

    private float NeutralRankLimit => NeutralRankLimitInWorstRanks * (float)Math.Abs(model!.WorstPlayerRank);

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        var difficulty = model!;
        if (MathsUtils.Approximately(difficulty.RankAtNormalDifficulty, 0f) && MathsUtils.Approximately(difficulty.CurrentDifficulty, 0f)
            && difficulty.ConsecutiveRacesNotInTop3 == 0)
        {
            difficulty.CurrentDifficulty = difficulty.InitialDifficulty;
            difficulty.RankAtNormalDifficulty = FreshRankAtNormalDifficulty;
            difficulty.ConsecutiveRacesNotInTop3 = difficulty.Top3RacesRate;
        }
        ReplaceDamagedValues();
        rubberBandingModel!.UpdateSettingsToMatchDifficulty(difficulty.CurrentDifficulty);
        GlobalMessagesHub.Instance.Subscribe<StageClearedMessage>(this);
    }

    public void OnMessage(object message)
    {
        if (message is StageClearedMessage) AdjustDifficultyBasedOnRank(rankModel!.PlayerRank);
    }

    /// <summary>Moves the neutral rank so that, at the current difficulty, the expected rank comes closer to this one.</summary>
    public void LearnRankAtDifficulty(int rank)
    {
        var difficulty = model!;
        double d = difficulty.CurrentDifficulty;
        var m = Math.Abs(d);
        if (MathsUtils.Approximately(m, 1.0)) return;
        double neutral = difficulty.RankAtNormalDifficulty;
        double worst = difficulty.WorstPlayerRank;
        // The rank expected at the extreme of the current side.
        var extreme = d < 0 ? 1.0 : worst;
        var expected = neutral + (extreme - neutral) * m;
        var learned = Math.Min(expected + (rank - expected) * difficulty.LearningRate, worst);
        var newNeutral = MathsUtils.Approximately(m, 0.0) ? learned : (learned - m * extreme) / (1 - m);
        DebugLog.AssertFormat(MathsUtils.Approximately(learned, newNeutral + (extreme - newNeutral) * m),
            "Rank learning formula is wrong! Rank: {0} Diff: {1} NormRank: {2} ExptRank: {3} LearnRank: {4} = NormTank: {5}",
            rank, d, neutral, expected, learned, newNeutral);
        difficulty.RankAtNormalDifficulty = (float)Math.Clamp(newNeutral, -NeutralRankLimit, NeutralRankLimit);
    }

    /// <summary>Learns from the rank, chooses the target rank and the difficulty for it, blends the rubber banding and saves.</summary>
    public void AdjustDifficultyBasedOnRank(int rank)
    {
        var difficulty = model!;
        LearnRankAtDifficulty(rank);
        var target = difficulty.TargetRankForNotTop3;
        if (rank < FirstRankOutsideTop3)
        {
            difficulty.ConsecutiveRacesNotInTop3 = 0;
        }
        else
        {
            var races = difficulty.ConsecutiveRacesNotInTop3;
            difficulty.ConsecutiveRacesNotInTop3 = races == int.MaxValue ? races : races + 1;
            if (difficulty.ConsecutiveRacesNotInTop3 >= difficulty.Top3RacesRate) target = difficulty.TargetRankForTop3;
        }
        difficulty.ShouldUseInverseZones = target == difficulty.TargetRankForTop3;

        double neutral = difficulty.RankAtNormalDifficulty;
        // The easy extreme here is rank 0, while learning takes rank 1.
        difficulty.CurrentDifficulty = neutral < target
            ? (float)Math.Clamp(Fraction(neutral, difficulty.WorstPlayerRank, target), 0, 1)
            : -(float)Math.Clamp(Fraction(neutral, 0, target), 0, 1);
        DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "Adjusting difficulty to target rank #{0}. Difficulty set to {1} because rank at diff=0 is {2}",
            target, difficulty.CurrentDifficulty, difficulty.RankAtNormalDifficulty));
        rubberBandingModel!.UpdateSettingsToMatchDifficulty(difficulty.CurrentDifficulty);
        stateManager!.Save();
    }

    // Where the value lies from one bound to the other; equal bounds give 0.
    private static double Fraction(double from, double to, double value) => from == to ? 0 : (value - from) / (to - from);

    // A record whose values are not numbers, or out of their range, would keep the difficulty there for good.
    private void ReplaceDamagedValues()
    {
        var difficulty = model!;
        var d = difficulty.CurrentDifficulty;
        if (!float.IsFinite(d) || Math.Abs(d) > 1f)
        {
            DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "The saved difficulty {0} is outside [-1, 1]; the rivals start again from {1}", d, difficulty.InitialDifficulty));
            difficulty.CurrentDifficulty = difficulty.InitialDifficulty;
        }
        var neutral = difficulty.RankAtNormalDifficulty;
        if (!float.IsFinite(neutral) || Math.Abs(neutral) > NeutralRankLimit)
        {
            DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "The saved rank at difficulty 0, {0}, is out of range; the rivals learn again from {1}", neutral, FreshRankAtNormalDifficulty));
            difficulty.RankAtNormalDifficulty = FreshRankAtNormalDifficulty;
        }
    }
}
