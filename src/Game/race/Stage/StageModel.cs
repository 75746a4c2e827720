using System.Globalization;
using Kelto;
using Kelto.Reporting;
using Kelto.UI;
using Kelto.Utils;
using Module.Stages;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The race's stage model: the parameters of the stage to play, the track's checkpoints and finish, the player's
/// progress, the coins of the last race, the interstitial pacing and the remote values of the stage flow.
/// </summary>
public sealed class StageModel : StageModelBase, IProgressModel, IIntModel
{
    /// <summary>Beside the base's indexes, which this model passes on to it.</summary>
    public new enum StringValues
    {
        PlayerPositionInRace = 1,
        StageCoinsReward = 2,
        TestId = 3,
    }

    public enum ProgressValues
    {
        ProgressToFinish = 0,
    }

    public enum IntValues
    {
        StageCoinsReward = 0,
    }

    [Required] public AllArenasModel? allArenasModel;
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public StageProgressionModel? stageProgressionModel;
    public RemoteIntParam initialCoins = new();
    public RemoteFloatParam defaultInterstitialInterval = new();
    public RemoteFloatParam onRVInterstitialInterval = new();
    public RemoteIntParam showInterstitialFromStage = new();
    public RemoteBoolParam abTestBool = new();
    public float raceStartZ;
    public float raceEndZOffsetFromEndSegment;

    private readonly List<Checkpoint> checkpoints = new();
    private StageParameters currentStageParameters;
    private float raceEndZ;
    private float playerZ;
    private int stageCoinsReward;
    private float nextInterstitialTime;
    private int npcCountInStage;

    public int InitialCoins => initialCoins.Value;
    public float DefaultInterstitialInterval => defaultInterstitialInterval.Value;
    public float OnRvInterstitialInterval => onRVInterstitialInterval.Value;
    public int ShowInterstitialFromStage => showInterstitialFromStage.Value;
    public int ABTestIndex => abTestBool.Value ? 1 : 0;

    public StageParameters CurrentStageParameters => currentStageParameters;
    public float MinStageLength => currentStageParameters.minStageLength;
    public SegmentPrefab[] SegmentsPrefabsWithChances => currentStageParameters.segementsPrefabsWithChances;

    /// <summary>In ascending z: the track builder fills it, respawns and teleports read it.</summary>
    public List<Checkpoint> Checkpoints => checkpoints;

    /// <summary>Set with the end segment's anchor z; the finish is that plus the segment's offset.</summary>
    public float RaceEndZ
    {
        get => raceEndZ;
        set => raceEndZ = value + raceEndZOffsetFromEndSegment;
    }

    /// <summary>
    /// The player runner's forward coordinate. Written by the player controller right after every physics step and
    /// again in its update, except while its runner is held still (win menu, lost stage). Read in the physics step by
    /// the rivals (live rank, rubber banding, teleports), which so compare their z with the player's z of the same
    /// step, and in the update phase by <see cref="ProgressValues.ProgressToFinish"/>.
    /// </summary>
    public float PlayerZ { get => playerZ; set => playerZ = value; }
    public int StageCoinsReward { get => stageCoinsReward; set => stageCoinsReward = value; }
    public float NextInterstitialTime { get => nextInterstitialTime; set => nextInterstitialTime = value; }
    public int NpcCountInStage => npcCountInStage;

    /// <summary>Once per scene start: one more session, saved, and the first interstitial due one interval from now.</summary>
    public override void InitializeModel()
    {
        GameState.Instance!.SessionsCount++;
        gameStateManager?.Save();
        nextInterstitialTime = World.Current.Time.Time + DefaultInterstitialInterval;
    }

    /// <summary>The stage's parameters; the rival count always comes from the current arena.</summary>
    public void LoadCurrentStageParameters()
    {
        currentStageParameters = GetStageParameters();
        npcCountInStage = allArenasModel!.CurrentArena.NpcCountPerArena;
    }

    /// <summary>From the stage brackets while they reach this stage; beyond them, from the current arena.</summary>
    public StageParameters GetStageParameters()
    {
        var index = CurrentStageIndex;
        if (stageProgressionModel is { } progression && progression.MaxConfiguredStage >= index + 1)
            return progression.GetStageParameters(index);
        var arena = allArenasModel!.CurrentArena;
        return new StageParameters
        {
            stageIndex = index,
            npcCountInStage = arena.NpcCountPerArena,
            minStageLength = RandomUtils.Range(allArenasModel.ArenasMinStageLength),
            segementsPrefabsWithChances = arena.Segments,
        };
    }

    public override string? GetString(int index) => index switch
    {
        (int)StringValues.PlayerPositionInRace => Decimal(runnerRankModel!.PlayerRank),
        (int)StringValues.StageCoinsReward => Decimal(stageCoinsReward),
        (int)StringValues.TestId => Decimal(ABTestIndex),
        _ => base.GetString(index),
    };

    public override HashSet<Type>? GetStringValuesEnum()
    {
        var types = base.GetStringValuesEnum() ?? [];
        types.Add(typeof(StringValues));
        return types;
    }

    /// <summary>How far the player is from the start to the finish, 0 to 1.</summary>
    public float GetProgress(int index) => index == (int)ProgressValues.ProgressToFinish ? ProgressToFinish() : 0f;

    public HashSet<Type>? GetProgressValuesEnum() => [typeof(ProgressValues)];

    /// <summary>The coins of the last race, for the win menu's count.</summary>
    public int GetInt(int index) => index == (int)IntValues.StageCoinsReward ? stageCoinsReward : 0;

    public HashSet<Type>? GetIntValuesEnum() => [typeof(IntValues)];

    // Until the first track is built the finish is not beyond the start: no way to go yet, so no progress
    // (a zero length would give NaN, a negative one a full bar).
    private float ProgressToFinish()
    {
        var length = raceEndZ - raceStartZ;
        return length > 0 ? Math.Clamp((playerZ - raceStartZ) / length, 0f, 1f) : 0f;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
