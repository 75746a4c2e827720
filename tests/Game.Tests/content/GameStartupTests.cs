/*
 * Installs the game into a world with a manual clock, a fixed seed and a temporary data folder,
 * then loads a scene and steps frames to see what the start-up does. Each test reads the outcome
 * from the world's components and from the log lines collected in a list. Time passes only through
 * Frames, so the frame counts decide which stage of the start-up a test looks at. Process-wide
 * statics are reset before the world is built and again after it is disposed.
 */
using Kelto;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Content;

/// <summary>The game's own scenes run headless, as the host runs them: loading screen first, then the main scene.</summary>
public sealed class GameStartupTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly List<(LogType Type, string Text)> lines = [];
    private readonly LogSink log = new(TextWriter.Null);
    // The start-up loads and saves the game's state there.
    private readonly DirectoryInfo dataRoot = Directory.CreateTempSubdirectory("sprintfield-startup-");
    private readonly World world;

    public GameStartupTests()
    {
        CoreStatics.Reset();
        GameObjectsPoolsController.ResetForTests();
        // Subscribed before the world is built and the game installed, so that lines logged during
        // those steps are collected as well.
        log.MessageLogged += (text, _, type) => lines.Add((type, text));
        world = new World(clock, log, new GlobalRandom(1)) { Folders = new DataFolders(dataRoot.FullName) };
        world.Folders.EnsureCreated();
        SprintfieldGame.Install(world);
    }

    /// <summary>
    /// The world goes before the log it was given, and the data folder goes last, once nothing of
    /// the game is left running over it.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        log.Dispose();
        CoreStatics.Reset();
        GameObjectsPoolsController.ResetForTests();
        dataRoot.Delete(recursive: true);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame runs, so each frame sees one sixtieth of a second
            // gone by; 60 frames make one second.
            clock.Advance(1.0 / 60.0);
            world.RunFrame();
        }
    }

    [Fact]
    public void The_loading_screen_fills_then_hands_over_to_the_main_scene()
    {
        world.Scenes.LoadScene(SprintfieldGame.FirstScene);

        // One second in, the loading screen must still be active, with its bar partly or wholly
        // filled.
        Frames(60);
        Assert.Equal(LoadingScene.Name, world.Scenes.ActiveScene.Name);
        var fill = world.FindAll<Image>().Single(r => r.Name == "Bar Fill");
        var percent = world.FindAll<Label>().Single(t => t.Name == "Percent");
        Assert.InRange(fill.FillAmount, 0.1f, 1f);
        Assert.EndsWith("%", percent.Text);
        Assert.NotEmpty(world.FindAll<Label>().Single(t => t.Name == "Tip").Text);

        // Brings the total to 180 frames, three seconds, by which time the hand-over must be
        // complete.
        Frames(120);

        Assert.Equal(MainScene.Name, world.Scenes.ActiveScene.Name);
        Assert.Equal(GameScreens.BeforeGameMenu, world.FindFirst<UIStackModel>()!.CurrentMenu?.Name);
        Assert.Contains(lines, l => l.Text.EndsWith(": OnSceneLoaded " + MainScene.Name, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Text.EndsWith(": OnSceneLoaded Dispatching SceneLoadedMessage: " + MainScene.Name, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Type is LogType.Error or LogType.Exception);
        Assert.Single(world.FindAll<GameController>());
    }

    [Fact]
    public void The_main_scene_started_on_its_own_loads_the_record_before_the_race_reads_it()
    {
        world.Scenes.LoadScene(MainScene.Name);

        Frames(60);

        // The reset in the constructor set the instance to null, so a value here can only come
        // from this run.
        Assert.NotNull(GameState.Instance);
        Assert.Equal(GameScreens.BeforeGameMenu, world.FindFirst<UIStackModel>()!.CurrentMenu?.Name);
        Assert.DoesNotContain(lines, l => l.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_screen_asked_for_at_start_opens_over_the_main_scenes_first_screen_not_the_loading_screen()
    {
        // What the stack held, and whether input was back on (it is off while a screen moves in), each time it was reported shown.
        var reports = new List<(string? Top, bool Input)>();
        // Asked for before any scene is loaded; the callback records the state at the moment of
        // the report, which the final state after 180 frames could not show.
        SprintfieldGame.OpenScreenAtStart(world, GameScreens.InfoPopup, () =>
        {
            var stack = world.FindFirst<UIStackModel>()!;
            reports.Add((stack.GetTopPopup()?.Name, stack.GetComponent<CanvasGroup>()!.Interactable));
        });
        world.Scenes.LoadScene(SprintfieldGame.FirstScene);

        Frames(180);

        Assert.Equal(MainScene.Name, world.Scenes.ActiveScene.Name);
        var screens = world.FindFirst<UIStackModel>()!;
        Assert.Equal((GameScreens.BeforeGameMenu, GameScreens.InfoPopup), (screens.CurrentMenu?.Name, screens.GetTopPopup()?.Name));
        // Comparing the whole list also proves that the screen was reported once, and not again
        // for the loading screen.
        Assert.Equal([(GameScreens.InfoPopup, true)], reports);
        Assert.Contains(lines, l => l.Text.EndsWith(": Screen preview: InfoPopup is shown", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_leaves_out_the_hubs_traffic_and_keeps_every_other_tag()
    {
        world.Scenes.LoadScene(SprintfieldGame.FirstScene);

        Frames(60);

        // Both phrases belong to the hub's own lines; the check below then shows that the log was
        // not simply silent.
        Assert.DoesNotContain(lines, l => l.Text.Contains("Subscribed ", StringComparison.Ordinal) || l.Text.Contains("subscribers to ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Text.EndsWith(": Loading waiting for BIController", StringComparison.Ordinal));
    }
}
