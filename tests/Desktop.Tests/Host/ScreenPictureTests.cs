using Raylib_cs;
using Sprintfield.Game;

namespace Sprintfield.Desktop.Tests.Host;

/// <summary>Each of the game's screens, drawn in the window and saved, is a picture and not a flat fill.</summary>
[Collection(WindowCollection.Name)]
public class ScreenPictureTests(WindowDisplay display)
{
    // Long enough for the loading screen to hand over and a screen to finish moving in.
    private const string FramesForAScreen = "240";

    [WindowFact]
    public void Each_screen_draws_a_picture()
    {
        var flat = new List<string>();
        foreach (var screen in (string[])["Loading", .. SprintfieldGame.ScreenNames])
        {
            using var data = new TemporaryFolder();
            var shot = data.File(screen + ".png");
            string[] arguments = screen == "Loading"
                ? ["--frames", "30", "--screenshot", shot, "--data-dir", data.Path]
                : ["--frames", FramesForAScreen, "--screen", screen, "--screenshot", shot, "--data-dir", data.Path];

            var result = HostProcess.Run(arguments, display.Variables);

            Assert.True(result.ExitCode == 0, screen + ": " + result);
            var image = Raylib.LoadImage(shot);
            try
            {
                if (DistinctColours(image) <= 16) flat.Add(screen);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        Assert.True(flat.Count == 0, "(nearly) one flat colour: " + string.Join(", ", flat));
    }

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
