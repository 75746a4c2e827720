/*
 * Turns the program's arguments into HostOptions and starts GameHost with them. Run has Create
 * build the root command with its options, checks and action, then parses the arguments against
 * it. The checks only add errors to the parse result, and a single error keeps the game from
 * starting. Without errors, invoking the result runs the action, which reads the options back and
 * returns GameHost's exit code. The writers given to Run serve the library's output and the game's
 * alike.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Sprintfield.Game;

namespace Sprintfield.Desktop;

/// <summary>The command line: its flags, their checks and their help texts.</summary>
internal static class HostCommand
{
    /// <summary>
    /// Parses the arguments and runs the host. A bad command line gets one line on the error writer, naming its first
    /// fault, without the help text, and exit code 1.
    /// </summary>
    public static int Run(IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        var result = Create(output, error).Parse(arguments);
        // The library picks this action when parsing left errors, so Errors[0] exists. --help and
        // --version have actions of their own and go on to Invoke.
        if (result.Action is ParseErrorAction)
        {
            error.WriteLine(result.Errors[0].Message);
            // The same number as GameHost.Failure; the root command's help text documents both
            // meanings.
            return 1;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// The options are locals because the checks and the action look values up by the option
    /// object, not by its name.
    /// </summary>
    private static RootCommand Create(TextWriter output, TextWriter error)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saved state, preferences and the log live [default: the user's application data folder].",
        };
        // Runs only when the option is given. An empty name is not null, so GameHost would not
        // fall back to the default folder for it.
        dataDirectory.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>())) result.AddError("--data-dir needs a folder name.");
        });
        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window or audio: frames back to back, each a fixed 1/60 s, as fast as possible.",
        };
        var frames = new Option<long?>("--frames")
        {
            HelpName = "N",
            Description = "Quit after N frames.",
            CustomParser = result => WholeNumber(result, 1, long.MaxValue),
        };
        // The range passed to WholeNumber makes the cast to int lossless: 3000000000 fits a long
        // but is above 2147483647, so it is refused, not wrapped.
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Seed of the game's random generator [default: from the clock; the log records it].",
            CustomParser = result => (int?)WholeNumber(result, int.MinValue, int.MaxValue),
        };
        // The clash with --headless is not checked here: GameHost throws HostStartException for
        // it, which gives exit code 2 instead of 1.
        var screenshot = new Option<string>("--screenshot")
        {
            HelpName = "PATH",
            Description = "Save the last frame as a PNG file at PATH (needs the window; with --headless the host exits with code 2).",
        };
        screenshot.Validators.Add(ValidateScreenshot);
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "Let the game's script play instead of the mouse.",
        };
        // The 60 in the text repeats FrameStats.WarmUpFrames by hand, so change them together.
        var stats = new Option<bool>("--stats")
        {
            Description = "At exit, print the frame count, the median and 95th percentile frame time and the bytes " +
                "allocated per frame (mean and largest), over the frames after the first 60. Frame times include " +
                "drawing and the wait for the frame-rate cap; add --uncapped to see the headroom.",
        };
        var uncapped = new Option<bool>("--uncapped")
        {
            Description = "Do not cap the window's frame rate.",
        };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Show every log line on the console, as the log file has them [default: warnings and errors only].",
        };
        var screen = new Option<string>("--screen")
        {
            HelpName = "NAME",
            Description = "Open one of the game's screens as soon as its first menu is up, to look at it or take a " +
                "screenshot of it: " + string.Join(", ", SprintfieldGame.ScreenNames) + ".",
        };
        // The check and the help text read the same list, so a new screen name needs no change
        // here.
        screen.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string>();
            if (!SprintfieldGame.ScreenNames.Contains(name)) result.AddError($"--screen needs one of: {string.Join(", ", SprintfieldGame.ScreenNames)}.");
        });
        var quitWhenShown = new Option<bool>("--quit-when-shown")
        {
            Description = "With --screen: quit once that screen is up and drawn, for a screenshot of it without a guessed --frames.",
        };

        var developer = new Option<bool>("--dev")
        {
            Description = "For developers: tapping the window's four corners clockwise from the top left unlocks a " +
                "CHEATS button and the ads cheat panel it opens (ad availability, banner state, the no-ads switch). " +
                "Without it none of that exists.",
        };

        var scene = new Option<string>("--scene")
        {
            HelpName = "NAME",
            Description = "Start from this scene instead of the loading screen: " + string.Join(", ", SprintfieldGame.SceneNames) +
                " (Test shows the engine's test scene on its own).",
        };
        scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string>();
            if (!SprintfieldGame.SceneNames.Contains(name)) result.AddError($"--scene needs one of: {string.Join(", ", SprintfieldGame.SceneNames)}.");
        });

        // An option counts only once it is in this initializer; one left out is unknown to the
        // parser.
        var command = new RootCommand("Sprintfield, a 3D running race. Exit codes: 0 on a normal end, 1 for a bad " +
            "command line, a screenshot that could not be written or a game that quit on a failure, 2 when the game " +
            "cannot start here.")
        {
            dataDirectory, headless, frames, seed, screenshot, autoplay, stats, uncapped, screen, quitWhenShown, scene, verbose, developer,
        };
        // GameHost reads QuitWhenShown only when a screen is set, so alone the flag would be
        // ignored and the game would run on.
        command.Validators.Add(result =>
        {
            if (result.GetValue(quitWhenShown) && result.GetResult(screen) is null) result.AddError("--quit-when-shown needs --screen NAME.");
        });
        // HostOptions takes its values by position and several neighbours are bools, so a swapped
        // pair still compiles. The screenshot path is made absolute here, as HostOptions promises.
        command.SetAction(result => GameHost.Run(
            new HostOptions(
                result.GetValue(dataDirectory),
                result.GetValue(headless),
                result.GetValue(frames),
                result.GetValue(seed),
                result.GetValue(screenshot) is { } path ? Path.GetFullPath(path) : null,
                result.GetValue(autoplay),
                result.GetValue(stats),
                result.GetValue(uncapped),
                result.GetValue(screen),
                result.GetValue(scene),
                result.GetValue(verbose),
                result.GetValue(quitWhenShown),
                result.GetValue(developer)),
            output,
            error));
        return command;
    }

    // The library's own message for a number it cannot read names .NET types, so whole numbers are read here.
    private static long? WholeNumber(ArgumentResult result, long min, long max)
    {
        if (result.Tokens.Count != 1) return null; // the library reports a missing or repeated value itself
        var text = result.Tokens[0].Value;
        // Only digits with an optional leading sign pass, whatever the system's culture: "-5" is
        // read, "1,000" and "1.5" are not. For --frames, "0" is read but falls below the minimum
        // of 1 and gets the same error.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max) return number;
        // The cast holds only while this parser serves options; an argument placed directly on a
        // command has another kind of parent.
        var option = ((OptionResult)result.Parent!).Option.Name;
        result.AddError(string.Create(CultureInfo.InvariantCulture, $"{option} needs a whole number from {min} to {max}, not '{text}'."));
        return null;
    }

    /// <summary>
    /// Finds a bad path before the game starts; GameHost writes the picture only after the last
    /// frame.
    /// </summary>
    private static void ValidateScreenshot(OptionResult result)
    {
        var path = result.GetValueOrDefault<string>();
        // Comes first because Path.GetFullPath throws on an empty path.
        if (string.IsNullOrWhiteSpace(path))
        {
            result.AddError("--screenshot needs a file name.");
            return;
        }
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            result.AddError("--screenshot writes PNG files only: give a path ending in .png.");
            return;
        }
        // A bare "shot.png" has no folder part until it is made absolute; then the current folder
        // is the one checked.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder)) result.AddError($"The folder for the screenshot, '{folder}', does not exist.");
    }
}
