/*
 * Follows an uncaught exception through the headless game, from the log to the popup, the
 * analytics event and the quit. The test moves the game on by frames, looks for exceptions in the
 * game's log lines, and reads analytics calls back from the telemetry file.
 */
using Kelto;
using Kelto.Reporting;
using Kelto.UI;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Services;

namespace Sprintfield.Game.Tests.Content;

/// <summary>The game's error scene run headless: how the whole game ends on an uncaught exception.</summary>
public sealed class ErrorSceneTests : IDisposable
{
    /// <summary>
    /// Turns seconds into the frame limits given to RunUntil, so 2 seconds are 120 frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_throw_shows_the_error_popup_and_the_game_quits_as_a_failure_ten_seconds_later()
    {
        game.World.Scenes.LoadScene(ErrorScene.Name);

        Assert.True(game.RunUntil(() => Exceptions().Any(), 2 * FramesPerSecond));
        var clock = game.World.Time;
        var thrownAt = clock.RealTimeSinceStartup;
        // Gives the popup a second's worth of frames to come up before it is looked for.
        game.Frames(FramesPerSecond);
        var popup = game.World.FindFirst<UIStackModel>()!.GetTopPopup();
        Assert.Equal(GameScreens.ErrorPopup, popup?.Name);
        var body = popup!.GetComponentInChildren<TextView>()!.AssociatedText!.Text;
        Assert.StartsWith("ERROR: Sys.InvalidOperationEX:Thrown on purpose by the er scene(1 of 2)\n", body);
        Assert.Contains("@sprintfield.game.content.throwonpurpose.fail(int count)", body);

        // The second throw comes while the popup is up: logged, and nothing more.
        Assert.True(game.RunUntil(() => Exceptions().Count() == 2, 4 * FramesPerSecond));
        Assert.Same(popup, game.World.FindFirst<UIStackModel>()!.GetTopPopup());
        // Two exceptions are logged by now, yet only one analytics event exists.
        Assert.Single(AnalyticsErrors());

        Assert.True(game.RunUntil(() => game.World.QuitRequested, 20 * FramesPerSecond));
        // Counted from the first throw, so the second must not restart the delay. The extra 0.1 s
        // allows about six frames.
        Assert.InRange(clock.RealTimeSinceStartup - thrownAt, ErrorReporter.QuitDelay, ErrorReporter.QuitDelay + 0.1f);
        Assert.True(game.World.QuitIsFailure);
    }

    private IEnumerable<string> Exceptions() => game.Lines.Where(l => l.Type == LogType.Exception).Select(l => l.Text);

    private IEnumerable<string?> AnalyticsErrors() =>
        TelemetryFile.Calls(game.World.Folders!.TelemetryPath, "analytics", "GameAnalytics.EventError").Select(args => args.GetProperty("message").GetString());
}
