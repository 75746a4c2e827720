/*
 * Boots the whole game over a temporary data folder and checks what start-up does with the saved
 * state. Each GameRun builds a world, loads the first scene and steps frames on a manual clock.
 * Disposing one run and creating another over the same folder acts as a restart: the files carry
 * the state across, while GameRun resets static state at both ends. ReadStateFile looks at the
 * file directly, apart from the running game.
 */
using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.State;

/// <summary>The game's own start-up with its saved state in a data folder, as the host runs it.</summary>
public sealed class GameStateStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share this folder.
    /// Runs held by a using end with the test method, before Dispose deletes the folder.
    /// </summary>
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("sprintfield-game-state-");

    private string StateFile => Path.Combine(root.FullName, "private", "dat.a");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void The_first_start_writes_the_state_and_the_next_reads_it_back()
    {
        using (var first = new GameRun(root.FullName))
        {
            first.Frames(30);
            Assert.Equal(1u, GameState.Instance!.Visits);
        }
        // This host has no device or attribution id, so the first start made both up and wrote them at once.
        var written = ReadStateFile();
        Assert.Equal(1u, written.StateVersion);

        using var second = new GameRun(root.FullName);
        second.Frames(30);
        var state = GameState.Instance!;
        Assert.Equal(2u, state.Visits);
        Assert.Equal((written.Udid, written.UserId), (state.Udid, state.UserId));
        // Nothing was saved earlier in this run, so the save is written at once and takes the
        // count on disk from 1 to 2.
        GameController.Instance.model!.StateManager!.Save();

        Assert.Equal((2u, 2u), (ReadStateFile().Visits, ReadStateFile().StateVersion));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_damaged_state_file_beside_a_good_backup_shows_the_popup_over_the_loading_screen_and_quits_as_a_failure()
    {
        using (var first = new GameRun(root.FullName)) first.Frames(5);
        File.Copy(StateFile, StateFile + ".bak");
        // Cutting two bytes off the end damages the file, while the copy taken just before stays
        // whole.
        File.WriteAllBytes(StateFile, File.ReadAllBytes(StateFile)[..^2]);

        using var second = new GameRun(root.FullName);
        second.Frames(30);
        var popup = second.World.FindFirst<UIStackModel>()!.GetTopPopup();
        Assert.Equal(GameScreens.InfoPopup, popup?.Name);
        var text = popup!.GetComponentInChildren<TextView>()!.AssociatedText!.Text;
        Assert.StartsWith("Failed to read state:\n", text);
        Assert.Contains(StateFile, text);
        // Its OK button closes it over the loading screen.
        GlobalMessagesHub.Instance.Dispatch(new RequestHidePopupMessage(popup));
        second.Frames(30);
        Assert.Null(second.World.FindFirst<UIStackModel>()!.GetTopPopup());

        // The frames so far are 30 + 30, and 118 more make 178, just short of three seconds at 60
        // a second; the next four reach 182 and pass it. Closing the popup neither stops the quit
        // nor brings it forward.
        second.Frames(60 * 3 - 62);
        Assert.False(second.World.QuitRequested);
        second.Frames(4);

        Assert.True(second.World.QuitRequested && second.World.QuitIsFailure);
        Assert.Null(GameState.Instance);
        // The main scene, which needs the record, never started.
        Assert.Equal(LoadingScene.Name, second.World.Scenes.ActiveScene.Name);
        // Exceptions is checked and not Errors, so a plain error line in the log does not fail the
        // test.
        Assert.Empty(second.Exceptions);
    }

    private GameState ReadStateFile()
    {
        using var stream = File.OpenRead(StateFile);
        return GameState.Deserialize(stream);
    }

    /// <summary>One run of the game's scenes over the data folder.</summary>
    private sealed class GameRun : IDisposable
    {
        private readonly ManualClock clock = new();
        private readonly LogSink log = new(TextWriter.Null);
        private readonly List<(LogType Type, string Text)> lines = [];

        public GameRun(string dataRoot)
        {
            CoreStatics.Reset();
            GameObjectsPoolsController.ResetForTests();
            // Subscribed before the world is built, so that lines logged during installation are
            // kept too.
            log.MessageLogged += (text, _, type) => lines.Add((type, text));
            var folders = new DataFolders(dataRoot);
            folders.EnsureCreated();
            World = new World(clock, log, new GlobalRandom(1)) { Folders = folders, Preferences = new Preferences(folders.PreferencesFilePath, log) };
            SprintfieldGame.Install(World);
            World.Scenes.LoadScene(SprintfieldGame.FirstScene);
        }

        public World World { get; }
        public IEnumerable<string> Exceptions => lines.Where(l => l.Type == LogType.Exception).Select(l => l.Text);
        public IEnumerable<string> Errors => lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Text);

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The clock moves first, so each frame sees a step of 1/60 second and Frames(60)
                // is one second of game time.
                clock.Advance(1.0 / 60.0);
                World.RunFrame();
            }
        }

        public void Dispose()
        {
            World.Dispose();
            log.Dispose();
            CoreStatics.Reset();
            GameObjectsPoolsController.ResetForTests();
        }
    }
}
