using Raylib_cs;
using Sprintfield.Game;

namespace Sprintfield.Desktop.Tests.Host;

/// <summary>
/// The loading screen and each of the game's screens, drawn in the window and saved: the screen asked for is the one
/// shown, and the picture fills the window and is not a flat fill. The host runs uncapped.
/// </summary>
[Collection(WindowCollection.Name)]
public class ScreenPictureTests(WindowDisplay display)
{
    [WindowFact]
    public void The_loading_screen_draws_a_picture_the_size_of_the_window()
    {
        using var data = new TemporaryFolder();
        var shot = data.File("Loading.png");

        // The loading screen stays up for at least two seconds of real time, far more than these frames.
        var result = HostProcess.Run(["--uncapped", "--frames", "30", "--screenshot", shot, "--data-dir", data.Path], display.Variables);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal("", PictureFault(shot));
    }

    [WindowFact]
    public void Each_screen_asked_for_is_the_one_shown_and_draws_a_picture()
    {
        var faults = new List<string>();
        foreach (var screen in SprintfieldGame.ScreenNames)
        {
            using var data = new TemporaryFolder();
            var shot = data.File(screen + ".png");

            // Started in the race, without the loading screen and its two seconds, and ended by the host once the
            // screen is up and drawn: no frame count to guess.
            var result = HostProcess.Run(
                ["--uncapped", "--scene", "Main", "--screen", screen, "--quit-when-shown", "--screenshot", shot, "--data-dir", data.Path],
                display.Variables);

            Assert.True(result.ExitCode == 0, screen + ": " + result);
            if (!File.ReadAllLines(data.File("log.txt")).Any(line => line.EndsWith($": Screen preview: {screen} is shown", StringComparison.Ordinal)))
            {
                faults.Add(screen + ": the log does not say it was shown");
            }
            if (PictureFault(shot) is { Length: > 0 } fault) faults.Add(screen + ": " + fault);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <returns>What is wrong with the picture, or "" when it is the window's size and has more than a few colours.</returns>
    private static string PictureFault(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if ((image.Width, image.Height) != (WindowWidth, WindowHeight)) return $"{image.Width}x{image.Height}, not the window's {WindowWidth}x{WindowHeight}";
            return DistinctColours(image) <= 16 ? "(nearly) one flat colour" : "";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private static int DistinctColours(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var pixel = Raylib.GetImageColor(image, x, y);
                colours.Add((pixel.R, pixel.G, pixel.B));
            }
        }
        return colours.Count;
    }
}
