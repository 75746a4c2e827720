using Raylib_cs;

namespace Sprintfield.Desktop.Tests.Host;

[Collection(WindowCollection.Name)]
public class WindowSmokeTests(WindowDisplay display)
{
    [WindowFact]
    public void DrawsAFrameWorthLookingAt()
    {
        using var data = new TemporaryFolder();
        var shot = data.File("shot.png");

        var result = HostProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", data.Path], display.Variables);

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 4, "the screenshot is (nearly) one flat colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact(NeedsXvfb = true)]
    public void A_display_without_OpenGL_ends_the_host_with_one_clear_line()
    {
        using var withoutOpenGl = XvfbServer.Start("-extension", "GLX");
        using var data = new TemporaryFolder();

        var result = HostProcess.Run(["--frames", "30", "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = withoutOpenGl.Display });

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("has no OpenGL (GLX) support", Assert.Single(result.ErrorLines));
    }

    private static int DistinctColours(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = Raylib.GetImageColor(image, x, y);
                colours.Add((pixel.R, pixel.G, pixel.B));
            }
        }
        return colours.Count;
    }
}
