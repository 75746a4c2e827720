/*
 * Checks that a UrlButton opens an https address on a click and refuses any other scheme tried
 * here, with a recording opener put into the world before a button is added.
 */
using Kelto.UI;
using Sprintfield.Game.Tests.Services;

namespace Sprintfield.Game.Tests.UI.Buttons;

public sealed class UrlButtonTests : IDisposable
{
    private readonly ButtonRig rig = new();
    private readonly RecordingLinkOpener links = new();

    public UrlButtonTests() => rig.World.Links.Opener = links;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_click_opens_its_page()
    {
        rig.Add<UrlButton>(button => button.url = "https://sprintfield.example/privacy");

        rig.Click();

        Assert.Equal(["https://sprintfield.example/privacy"], links.Opened);
    }

    [Fact]
    public void An_address_that_is_not_https_fails_its_assertion_when_the_button_starts_and_never_opens()
    {
        rig.Add<UrlButton>(button => button.url = "http://sprintfield.example/privacy", name: "Privacy");

        rig.Click();

        Assert.Empty(links.Opened);
        // The message locates the button by its path from the canvas, Canvas.Privacy, which is why
        // this button gets its own name.
        Assert.Contains(rig.Test.Texts, line => line.Contains("UrlButton at Canvas.Privacy URL must start with 'https': http://sprintfield.example/privacy", StringComparison.Ordinal));
    }
}
