using Sprintfield.Desktop.Window;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;
using Sprintfield.Game;

namespace Sprintfield.Desktop;

/// <summary>
/// Starts and ends the game on this computer. Start-up, in order: the data folders, the log (console and file),
/// the device's network, the preferences, the world and the game's scenes, the window (unless headless), the world's
/// drawer and input (autoplay's script in place of the window's), the first scene.
/// Then frames run; at the end the screenshot is taken, the world is told it quits and the figures are printed.
/// </summary>
internal static class GameHost
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int CannotStart = 2;

    public static int Run(HostOptions options, TextWriter output, TextWriter error)
    {
        try
        {
            return RunGame(options, output, error);
        }
        catch (Exception e) when (e is HostStartException or DataFolderException)
        {
            error.WriteLine(e.Message);
            return CannotStart;
        }
    }

    private static int RunGame(HostOptions options, TextWriter output, TextWriter error)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
            throw new HostStartException("--screenshot needs the window; run without --headless to take one.");
        }
        var folders = new DataFolders(options.DataDirectory ?? DataFolders.DefaultRoot());
        folders.EnsureCreated();
        using var log = OpenLog(folders.LogFilePath, options.Verbose ? LogType.Info : LogType.Warning);
        var seed = options.Seed ?? Environment.TickCount;
        log.Info($"Sprintfield starts with seed {seed}, data in '{folders.Root}'.");

        var headlessClock = options.Headless ? new ManualClock() : null;
        // Disposed after the world, at quit, cancelling whatever is still on its way.
        using var network = new HttpNetwork();
        using var world = new World(headlessClock ?? (IClock)new SystemClock(), log, new GlobalRandom(seed))
        {
            Preferences = new Preferences(folders.PreferencesFilePath, log),
            Folders = folders,
            Network = network,
        };
        SprintfieldGame.Install(world, options.Developer);
        if (options.Screen is { } screen) SprintfieldGame.OpenScreenAtStart(world, screen, options.QuitWhenShown ? world.Quit : null);
        using IFramePump pump = headlessClock is null ? WindowPump.Open(world, options.Uncapped) : new HeadlessPump(world, headlessClock);
        using var wiring = WorldWiring.Connect(world, pump.Devices, options.Autoplay ? SprintfieldGame.CreateAutoplay(world) : null);
        world.Scenes.LoadScene(options.Scene ?? SprintfieldGame.FirstScene);

        var stats = options.Stats ? FrameStats.ForFrameLimit(options.Frames) : null;
        FrameLoop.Run(world, pump, options.Frames, stats);

        var exitCode = world.QuitIsFailure ? Failure : Success;
        if (pump is WindowPump window && options.ScreenshotPath is { } path && !window.SaveScreenshot(path))
        {
            error.WriteLine($"Could not write the screenshot to '{path}'.");
            exitCode = Failure;
        }
        world.NotifyQuit();
        stats?.WriteReport(output);
        return exitCode;
    }

    private static LogSink OpenLog(string path, LogType consoleLevel)
    {
        try
        {
            return LogSink.ToConsoleAndFile(path, consoleLevel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"Cannot open the log file '{path}': {e.Message}", e);
        }
    }
}
