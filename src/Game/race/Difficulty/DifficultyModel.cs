using Kelto;

namespace Product;

/// <summary>
/// The rivals' difficulty in [-1, 1] (below 0 easier, above 0 harder) and what it learned of the player: the rank
/// expected at difficulty 0 and the run of races outside the top three. Those three live in the saved record and are
/// read and written there in place; with no record loaded they read 0 and writes are dropped. The tuning is set on
/// the asset; <see cref="ShouldUseInverseZones"/> is run time, read by the rivals.
/// </summary>
public sealed class DifficultyModel : ScriptableModel
{
    public float initialDifficulty;
    /// <summary>The rank expected at the hardest difficulty.</summary>
    public int worstPlayerRank = 10;
    public int targetRankForNotTop3 = 5;
    /// <summary>The target after <see cref="top3RacesRate"/> races in a row outside the top three.</summary>
    public int targetRankForTop3 = 1;
    public int top3RacesRate = 2;
    public float learningRate = 0.5f;
    public bool shouldUseInverseZones;

    public float InitialDifficulty => initialDifficulty;
    public int WorstPlayerRank => worstPlayerRank;
    public int TargetRankForNotTop3 => targetRankForNotTop3;
    public int TargetRankForTop3 => targetRankForTop3;
    public int Top3RacesRate => top3RacesRate;
    public float LearningRate => learningRate;
    public bool ShouldUseInverseZones { get => shouldUseInverseZones; set => shouldUseInverseZones = value; }

    public float CurrentDifficulty
    {
        get => GameState.Instance is { } state ? (float)state.Difficulty : 0f;
        set
        {
            if (GameState.Instance is { } state) state.Difficulty = value;
        }
    }

    public float RankAtNormalDifficulty
    {
        get => GameState.Instance is { } state ? (float)state.RankAtNormalDifficulty : 0f;
        set
        {
            if (GameState.Instance is { } state) state.RankAtNormalDifficulty = value;
        }
    }

    /// <summary>A saved count beyond the int range reads as <see cref="int.MaxValue"/>; a negative one is stored as 0.</summary>
    public int ConsecutiveRacesNotInTop3
    {
        get => GameState.Instance is { } state ? (int)Math.Min(state.ConsecutiveRacesNotInTop3, int.MaxValue) : 0;
        set
        {
            if (GameState.Instance is { } state) state.ConsecutiveRacesNotInTop3 = (uint)Math.Max(value, 0);
        }
    }
}
