/*
 * Checks that the host, run against a display whose server has GLX switched off, exits with code 2
 * and writes a single non-blank error line that names the missing OpenGL support.
 */
namespace Sprintfield.Desktop.Tests.Host;

[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    [WindowFact(NeedsXvfb = true)]
    public void A_display_without_OpenGL_ends_the_host_with_one_clear_line()
    {
        using var withoutOpenGl = XvfbServer.Start("-extension", "GLX");
        using var data = new TemporaryFolder();

        var result = HostProcess.Run(["--frames", "30", "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = withoutOpenGl.Display });

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("has no OpenGL (GLX) support", Assert.Single(result.ErrorLines));
    }
}
