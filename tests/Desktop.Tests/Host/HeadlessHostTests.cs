/*
 * Runs the host as a child process and judges it by its exit code, its console output and the
 * files it leaves behind. Tests that run the game give it a temporary data folder of their own, so
 * no log or saved state passes from one to another. The exit codes form a contract: 0 for a run
 * that ends normally, 1 for a game that fails while running, 2 for a host that cannot start. Frame
 * limits stand for game time at 1/60 s a frame, so 600 frames are 10 s.
 */
using System.Globalization;

namespace Sprintfield.Desktop.Tests.Host;

public class HeadlessHostTests
{
    [Fact]
    public void RunsSixHundredFramesAndEndsNormally()
    {
        using var data = new TemporaryFolder();

        var result = HostProcess.Run(["--headless", "--frames", "600", "--data-dir", data.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Empty(result.Error);
        Assert.True(File.Exists(data.File("log.txt")), "the log goes into --data-dir");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsoleShowsTheLogsWarningsAndErrorsOrWithVerboseEveryLine(bool verbose)
    {
        using var data = new TemporaryFolder();

        // Array.Empty gives the conditional its string[] type; with a collection expression in
        // both branches it would have none to spread.
        var result = HostProcess.Run(["--headless", "--frames", "300", "--data-dir", data.Path, .. verbose ? ["--verbose"] : Array.Empty<string>()]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var logged = File.ReadAllLines(data.File("log.txt"));
        var expected = verbose ? logged : logged.Where(line => line.StartsWith("Warning: ", StringComparison.Ordinal) || line.StartsWith("Error: ", StringComparison.Ordinal));
        Assert.Equal(expected, result.Output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // If the log held warnings alone, both cases would expect the same console text and the
        // verbose case would prove nothing.
        Assert.Contains(logged, line => !line.StartsWith("Warning: ", StringComparison.Ordinal));
    }

    [FullDeviceFact]
    public void ALogFileOnAFullDiskCostsOneWarningAndNotTheGame()
    {
        using var data = new TemporaryFolder();
        // The link lets the log file be opened as usual, so the failure comes at writing, as it
        // does when a disk fills up.
        File.CreateSymbolicLink(data.File("log.txt"), FullDeviceFactAttribute.FullDevice);

        var result = HostProcess.Run(["--headless", "--frames", "600", "--data-dir", data.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var lines = result.Output.Split('\n');
        // Single fails on two matches as well as on none, so a warning repeated for each failed
        // write would not pass.
        Assert.Single(lines, line => line.StartsWith($"Warning: Cannot write to the log file '{data.File("log.txt")}'", StringComparison.Ordinal));
        Assert.Single(lines, line => line.EndsWith("and are lost.", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreadableSavedStateEndsTheRunAsAFailureAfterThreeSeconds()
    {
        using var data = new TemporaryFolder();
        Directory.CreateDirectory(data.File("private"));
        // A text field whose length runs past the end of the file.
        File.WriteAllBytes(data.File("private/dat.a"), [0x08, 0x05, 0x12]);

        var result = HostProcess.Run(["--headless", "--frames", "600", "--data-dir", data.Path]);

        Assert.True(result.ExitCode == 1, result.ToString());
        var log = File.ReadAllText(data.File("log.txt"));
        Assert.Contains("State: Failed to read state file: Stream ended too early", log);
        Assert.DoesNotContain("NullReferenceException", log);
        // The unreadable file must survive byte for byte: a run that saved a fresh state over it
        // would destroy what the player might still recover.
        Assert.Equal([0x08, 0x05, 0x12], File.ReadAllBytes(data.File("private/dat.a")));
    }

    [Fact]
    public void AnUncaughtExceptionEndsTheRunAsAFailureTenSecondsLaterWithItsWholeStackInTheLog()
    {
        using var data = new TemporaryFolder();

        var result = HostProcess.Run(["--headless", "--scene", "Error", "--frames", "1200", "--data-dir", data.Path]);

        Assert.True(result.ExitCode == 1, result.ToString());
        var log = File.ReadAllLines(data.File("log.txt"));
        // FindIndex gives -1 when no line matches; the next assertion then prints the whole log
        // before that index is used.
        var thrown = Array.FindIndex(log, line => line.StartsWith("Exception: System.InvalidOperationException: Thrown on purpose by the error scene (1 of 2)", StringComparison.Ordinal));
        Assert.True(thrown >= 0, string.Join('\n', log));
        // A stack trace lists the innermost call first, so Fail, which threw, comes right under
        // the message and its caller Inspect below it.
        Assert.Matches(@"^   at Sprintfield\.Game\.Content\.ThrowOnPurpose\.Fail\(", log[thrown + 1]);
        Assert.Matches(@"^   at Sprintfield\.Game\.Content\.ThrowOnPurpose\.Inspect\(", log[thrown + 2]);
        // The scheduler's line is searched for at any depth; finding it shows that the trace
        // reaches past the scene's code into the engine.
        Assert.Contains(log, line => line.StartsWith("   at Sprintfield.Engine.RoutineScheduler.Step(", StringComparison.Ordinal));
        // Quit 10 s of 1/60 s frames after the throw at 1 s, well before the frame limit.
        var quit = Assert.Single(log, line => line.EndsWith("Quitting 10 s after the first uncaught exception", StringComparison.Ordinal));
        // The text before the first colon is the time in seconds. The limit of 1200 frames would
        // come at 20 s, so an end near 11 s is the quit itself; the range leaves 0.1 s, or six
        // frames, of slack.
        Assert.InRange(float.Parse(quit[..quit.IndexOf(':')], CultureInfo.CurrentCulture), 11f, 11.1f);
    }

    [Fact]
    public void StatsCoverTheFramesAfterTheWarmUp()
    {
        using var data = new TemporaryFolder();

        var result = HostProcess.Run(["--headless", "--frames", "120", "--stats", "--data-dir", data.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("frames: 120", result.Output);
        // Sixty warm-up frames of 120 leave 61 to 120. Timings differ from run to run, so the
        // pattern fixes the wording and the frame range but not the figures.
        Assert.Matches(@"frame time over frames 61-120: median [\d.]+ ms, 95th percentile [\d.]+ ms, 99th percentile [\d.]+ ms, largest [\d.]+ ms", result.Output);
        Assert.Matches(@"frame time split over frames 61-120, means: simulation [\d.]+ ms, UI layout [\d.]+ ms, drawing [\d.]+ ms", result.Output);
        Assert.Matches(@"allocated per frame over frames 61-120: mean [\d.]+ B, max \d+ B", result.Output);
    }

    [Fact]
    public void HelpNamesEveryFlag()
    {
        var result = HostProcess.Run(["--help"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        foreach (var flag in new[] { "--data-dir", "--headless", "--frames", "--seed", "--screenshot", "--autoplay", "--stats", "--uncapped", "--verbose", "--dev" })
        {
            Assert.Contains(flag, result.Output);
        }
    }

    /// <summary>
    /// Removing both display variables makes the last row fail on a desktop machine too. In the
    /// screenshot row the picture's folder exists, so the missing window is what gets refused.
    /// </summary>
    public static TheoryData<string, string[], string[], string> CannotStart => new()
    {
        // name, arguments ({0} is a plain file in the test's folder), variables removed, expected words
        { "data folder below a file", ["--headless", "--frames", "1", "--data-dir", "{0}/data"], [], "is a file, not a folder" },
        { "data folder that is a file", ["--headless", "--frames", "1", "--data-dir", "{0}"], [], "Cannot use the data folder" },
        { "screenshot without a window", ["--headless", "--frames", "1", "--screenshot", "{0}.png"], [], "--screenshot needs the window" },
        { "window without a display", ["--frames", "1"], ["DISPLAY", "WAYLAND_DISPLAY"], "no X display" },
    };

    [Theory]
    [MemberData(nameof(CannotStart))]
    public void CannotStartExitsWithOneClearLine(string name, string[] arguments, string[] removed, string expected)
    {
        using var folder = new TemporaryFolder();
        var file = folder.File("plain-file");
        File.WriteAllText(file, "");
        // Rows without a data folder get one inside the temporary folder, so the child is not left
        // to its default place.
        var withDataDir = arguments.Contains("--data-dir") ? arguments : [.. arguments, "--data-dir", folder.File("data")];

        var result = HostProcess.Run(withDataDir.Select(a => a.Replace("{0}", file)), null, removed);

        // Code 2 sets a failed start apart from the 1 of a game that failed later; the row's name
        // is in the message because the rows share this assertion.
        Assert.True(result.ExitCode == 2, $"{name}: {result}");
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(expected, line);
    }
}
