using Kelto;
using Kelto.Utils;
using Modules.Joystick;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The race's shared assets, made once per process: the stage, reward, bracket and rank models, who races, the
/// joystick's model, the runners' look, the player's runner template and the shop's catalogue, with the race's tuning values: the chosen ones are
/// explained beside them, to be tuned by playing.
/// </summary>
public sealed class RaceAssets
{
    // Coins by finishing place, from the design notes; places past the table earn the last row.
    private static readonly int[] CoinsByPlace = [100, 80, 60, 45, 35, 30, 25, 20, 15, 10, 5];
    private static readonly Color PlayerColor = Color.FromBytes(61, 139, 255);

    public RaceAssets(World world, GameModel model, StandIns standIns)
    {
        Model = model;
        StandIns = standIns;
        StateManager = model.StateManager as GameStateManager;
        Ranks = new RunnerRankModel();
        Track = new TrackSegments(world);
        ArenaPalettes.Fill(standIns.Palettes);
        Progression = CreateProgression(Track);
        UseSegments(standIns.Arenas, Track);
        Stage = CreateStageModel(StateManager, standIns.Arenas, Ranks, Progression);
        Rewards = CreateRewards();
        Identity = new IdentityAssets(world, model);
        PlayerRunner = RunnerTemplate.Create(world, Look, "Player Runner", PlayerColor, isPlayer: true, Stage, standIns.Analytics);
        Shop = new ShopAssets(world, model, standIns, Look, PlayerColor);
        RivalRunner = RivalTemplate.Create(world, Look, Stage, standIns.Analytics);
        Audio = new GameAudio(world);
        foreach (var template in new[] { PlayerRunner, RivalRunner })
        {
            template.respawnSound = Audio.Sounds.Respawn;
            template.speedBoostSound = Audio.Sounds.SpeedBoost;
            template.ragdollController!.onRagdollStartSound = Audio.Sounds.RagdollStart;
            template.ragdollController.onRecoverySound = Audio.Sounds.Recovery;
        }
        Track.UseLaunchSound(Audio.Sounds.Launch);
        Rivals = new RivalAssets(world, model, standIns, Identity.Flags, PlayerRunner, RivalRunner);
        PlayerJoinEffect = Content.PlayerJoinEffect.Create(world);
        RaceMenus.Fill(world, Ranks);
        model.ScriptableControllers.Add(new RunnerRankController { model = Ranks });
        model.ScriptableControllers.Add(new DifficultyController { stateManager = StateManager, model = Rivals.Difficulty, rankModel = Ranks, rubberBandingModel = Rivals.Banding });
        RaceResultMenus.Fill(world, Ranks, Stage);
        WinWallet.Fill(world, standIns.Wallet, Stage);
        MenuAds.Fill(world, standIns.Ads, Stage);
        Arenas = new ArenaAssets(world, model, standIns, Shop, Ranks);
        Tutorial = ShopTutorial.Create(world, model, standIns);
        VideoRewards = new VideoRewards(world, model, standIns, Shop, Rewards, Stage, Ranks);
    }

    public GameModel Model { get; }
    public StandIns StandIns { get; }
    public GameStateManager? StateManager { get; }
    public RunnerRankModel Ranks { get; }
    public TrackSegments Track { get; }
    public StageProgressionModel Progression { get; }
    public StageModel Stage { get; }
    public StageRewardsModel Rewards { get; }
    public IdentityAssets Identity { get; }
    public JoystickModel Joystick { get; } = new();
    public RunnerLook Look { get; } = new();
    public Runner PlayerRunner { get; }
    public Runner RivalRunner { get; }
    public RivalAssets Rivals { get; }
    public ShopAssets Shop { get; }
    public VideoRewards VideoRewards { get; }
    public SceneObject PlayerJoinEffect { get; }
    public GameAudio Audio { get; }
    public ArenaAssets Arenas { get; }
    public TutorialController Tutorial { get; }

    private static StageModel CreateStageModel(GameStateManager? stateManager, AllArenasModel arenas, RunnerRankModel ranks, StageProgressionModel progression) => new()
    {
        gameStateManager = stateManager,
        allArenasModel = arenas,
        runnerRankModel = ranks,
        stageProgressionModel = progression,
        raceStartZ = StartSegment.RaceStartZ,
        raceEndZOffsetFromEndSegment = EndSegment.FinishZ,
        // Remote defaults: 100 starting coins, an interstitial at most every 60 s (90 s after a rewarded video),
        // none before the third stage; the A/B flag off.
        initialCoins = new() { key = RemoteKeys.InitialCoins, defaultValue = 100 },
        defaultInterstitialInterval = new() { key = RemoteKeys.DefaultInterstitialInterval, defaultValue = 60 },
        onRVInterstitialInterval = new() { key = RemoteKeys.OnRvInterstitialInterval, defaultValue = 90 },
        showInterstitialFromStage = new() { key = RemoteKeys.ShowInterstitialFromStage, defaultValue = 2 },
        abTestBool = new() { key = RemoteKeys.AbTestBool, defaultValue = false },
    };

    // Multipliers a rewarded video may add: x2 most often, x3 and x5 less.
    private static StageRewardsModel CreateRewards()
    {
        var rows = new PositionRewardParameters[CoinsByPlace.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new PositionRewardParameters
            {
                coins = CoinsByPlace[i],
                rvChances =
                [
                    new CoinRewardsWithChance { value = 2, chance = 0.6f },
                    new CoinRewardsWithChance { value = 3, chance = 0.3f },
                    new CoinRewardsWithChance { value = 5, chance = 0.1f },
                ],
            };
        }
        return new StageRewardsModel { positionRewardParameters = rows };
    }

    // The first stages are short, lightly filled and seldom gapped.
    private static StageProgressionModel CreateProgression(TrackSegments track) => new()
    {
        stagesParameters =
        [
            new StageProgressionParameters { upToStageNumberInclusive = 3, npcCountInStage = 9, minStageLength = new FloatRange(60, 90), segementsPrefabs = track.FirstStages },
            new StageProgressionParameters { upToStageNumberInclusive = 10, npcCountInStage = 11, minStageLength = new FloatRange(90, 150), segementsPrefabs = track.Middle },
        ],
    };

    // Each arena's tracks by its place on the ladder, the onboarding arena's first.
    private static void UseSegments(AllArenasModel arenas, TrackSegments track)
    {
        arenas.OnboardingArena.segments = track.ForArena(0);
        for (var i = 0; i < arenas.Arenas.Length; i++) arenas.Arenas[i].segments = track.ForArena(i + 1);
    }
}
