using System.Numerics;
using Kelto;
using Kelto.Gameplay.UI;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The main scene is the race: the generated track, the player's runner, a follow camera, the canvas with the touch
/// surface and the joystick under the screens, and the stage flow that runs one stage after another. Its own tuning is chosen here.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    // A short pause between the tap and the race, so the menu change is seen.
    private const float DelayToStageStart = 0.5f;
    // The win menu 4.5 s of real time after the finish, as the design notes suggest.
    private const float DelayToWinMenu = 4.5f;
    // Swipe steering: a quick drag across a third of the screen turns the runner by up to 50 degrees, and the turn
    // eases back to straight ahead over about a second, which carries the runner a little over a lane (a third of the
    // track) sideways, whatever the window's size; a finger across the screen crosses the track. The component's
    // defaults (5 degrees per screen width, half a second) moved it a seventeenth of a lane.
    private const float TurnSensitivity = 150f;
    private const float TurnDuration = 0.75f;

    public static void Build(Scene scene, RaceAssets race)
    {
        // The start-up copy comes first: started without the loading scene, it loads the saved record that the race's
        // components read when they are created.
        new SceneObject("GameController", scene).AddComponent<GameController>().model = race.Model;
        var standIns = race.StandIns;
        scene.RenderSettings.AmbientLight = new Color(0.55f, 0.57f, 0.65f);
        RaceLayers.Configure(scene.World.Physics);
        // The arena's palette sets the fog's colour and density before every stage.
        scene.RenderSettings.FogMode = FogMode.Exponential;

        var generation = Track(scene, race);
        var runner = ComponentUtils.InstantiatePrefab(race.PlayerRunner, null, createActive: true);
        RunnersSpawner.Build(scene, race, generation, runner);
        var (camera, lens) = Camera(scene, runner.Transform);
        RaceView.Fit(camera);
        KnockDownShake.Attach(runner.runnerGeo!.SceneObject, lens);
        RunnerTemplate.Tag(runner).Projection = camera;
        // Spawned copies take the camera from the template, so their names and flags show over their heads.
        RunnerTemplate.Tag(race.RivalRunner).Projection = camera;
        runner.SetFlag(race.Identity.Flags.GetFlag(GameState.Instance?.CountryCode));
        var sun = new SceneObject("Sun", scene);
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<DirectionalLight>().Color = Color.FromBytes(255, 246, 230);

        var canvas = GameCanvas.Build(scene);
        var capture = TouchSurface(canvas.SceneObject);
        var player = Player(race, runner, capture);
        JoystickKit.Pinned(canvas.Transform, race.Joystick, player);
        var podium = Podium.Build(scene, race, camera);
        Flow(scene, race, runner, player, capture).leaderboardController = podium;
        SceneAudio.Build(scene, race.Audio, camera);
        SceneAudio.Stings(podium, race.Audio.Sounds);
        TouchCursor.Place(scene);
    }

    // The start segment stands in the scene; the rest of the track is built by the spawner at every stage start.
    private static StageGenerationController Track(Scene scene, RaceAssets race)
    {
        var generation = new SceneObject("Stage Generation", scene).AddComponent<StageGenerationController>();
        generation.stageModel = race.Stage;
        generation.startSegment = StartSegment.Build(scene);
        generation.endSegment = race.Track.End;
        return generation;
    }

    // The camera, and the lens of its follow view, which the knock-down shake moves.
    private static (Camera Camera, Transform Lens) Camera(Scene scene, Transform target)
    {
        var obj = new SceneObject("Main Camera", scene);
        var camera = obj.AddComponent<Camera>();
        camera.FarClip = 300;
        var sky = obj.AddComponent<SkyColour>();
        sky.camera = camera;
        sky.sky = ArenaPalettes.Sky;
        return (camera, FollowView.Lens(FollowView.Attach(camera, target)));
    }

    // Under every screen, so touches that no screen takes reach it; drawn with no colour.
    private static GameInputCapture TouchSurface(SceneObject canvas)
    {
        var surface = UiKit.Fill("Game Input Capture", canvas.Transform);
        surface.Transform.SetSiblingIndex(0);
        surface.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var capture = surface.AddComponent<GameInputCapture>();
        capture.mainCanvasGroup = canvas.GetComponent<CanvasGroup>();
        return capture;
    }

    private static PlayerController Player(RaceAssets race, Runner runner, GameInputCapture capture)
    {
        var standIns = race.StandIns;
        // On the runner's own object: that is how the race tells the player's runner from the rivals.
        var player = runner.SceneObject.AddComponent<PlayerController>();
        player.stageModel = race.Stage;
        player.runnerRankModel = race.Ranks;
        player.namesModel = race.Identity.Names;
        player.allHatsModel = standIns.Hats;
        player.allSkinsModel = standIns.Skins;
        player.allAccessoriesModel = standIns.Accessories;
        player.flagsModel = race.Identity.Flags;
        player.winMenu = GameScreens.Get(runner.World, GameScreens.WinMenu);
        player.joystickModel = race.Joystick;
        player.runner = runner;
        player.textContainer = RunnerTemplate.RankContainer(runner);
        player.rankingText = RunnerTemplate.RankSuffix(runner);
        player.initialPosition = Vector3.Zero;
        player.hideRankWhenFirst = false;
        player.transformToRotate = runner.runnerGeo;
        player.playerIndicator = runner.Transform.Find(RunnerTemplate.IndicatorName)?.SceneObject;
        player.gameInputCapture = capture;
        player.turnSensitivity = TurnSensitivity;
        player.turnDuration = TurnDuration;
        return player;
    }

    private static RaceWinMenuController Flow(Scene scene, RaceAssets race, Runner runner, PlayerController player, GameInputCapture capture)
    {
        var world = scene.World;
        var standIns = race.StandIns;
        var flow = new SceneObject("Stage Controller", scene).AddComponent<StageController>();
        flow.bi = standIns.Analytics;
        flow.model = race.Stage;
        flow.beforeGameMenu = GameScreens.Get(world, GameScreens.BeforeGameMenu);
        flow.gameGuiMenu = GameScreens.Get(world, GameScreens.InGameMenu);
        flow.gameInputCapture = capture;
        flow.stageStartMethod = StageControllerBase.StageStartMethod.ButtonOrTouchUp;
        flow.delayToStageStart = DelayToStageStart;
        flow.gameStateManager = race.StateManager;
        flow.runnerRankModel = race.Ranks;
        flow.allHatsModel = standIns.Hats;
        flow.allSkinsModel = standIns.Skins;
        flow.allAccessoriesModel = standIns.Accessories;
        flow.allArenasModel = standIns.Arenas;
        flow.materialPaletteSettings = standIns.Palettes;
        flow.arenasController = standIns.ArenasController;
        flow.internetControllerChecker = standIns.Connectivity;
        flow.currencyController = standIns.Wallet;
        flow.playerController = player;
        flow.playerRunner = runner;
        flow.npcsController = RivalField.Build(scene, race);
        // The steering mode's sideways boost is set on the rivals' template before each stage, so the rivals spawned
        // for it are copies that have it.
        flow.npcRunnerPrefab = race.RivalRunner;
        // Swipe steering unless the publisher says otherwise, which gives the pinned joystick.
        flow.useSwipeController = new() { key = Services.RemoteKeys.UseSwipeController, defaultValue = true };
        flow.playerAccountPopup = GameScreens.Get(world, GameScreens.AccountPopup);
        flow.stageRewardsModel = race.Rewards;
        flow.defaultInterstitialPlacement = "DefaultInterstitial";
        flow.havingFunPopup = GameScreens.Get(world, GameScreens.RateUsPopup);
        flow.stageStartSound = race.Audio.Sounds.StageStart;
        flow.mainMenuMusic = SceneAudio.MenuMusic;
        flow.gameMusic = SceneAudio.RaceMusic;

        var win = new SceneObject("Win Menu Controller", scene).AddComponent<RaceWinMenuController>();
        win.menu = GameScreens.Get(world, GameScreens.WinMenu);
        win.triggerMessage = new StageClearedMessagePredicate();
        win.gameInputCapture = capture;
        win.delayToMenu = DelayToWinMenu;
        win.bi = standIns.Analytics;
        win.stageModel = race.Stage;
        win.runnerRankModel = race.Ranks;
        win.soundOnTrigger = race.Audio.Sounds.Finish;
        return win;
    }
}
