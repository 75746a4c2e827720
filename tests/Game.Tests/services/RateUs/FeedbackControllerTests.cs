/*
 * Follows the rate and feedback requests from the global message hub to their three effects: a
 * link opened, a flag set in the game state and a save written. Awake builds a controller over the
 * rig's state manager and runs OnGameAwake, after which Send reaches it through the hub alone. The
 * rig then tells which links were opened and how many saves were written.
 */
using Kelto;
using Kelto.RateUs;
using Kelto.RateUs.Messages;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Services.RateUs;

public sealed class FeedbackControllerTests
{
    private const string StorePage = "https://store.x.example/store/apps/details?id=com.x.game";
    /// <summary>
    /// The device name contains "&amp;cc=", which has to arrive as %26cc%3D: a bare ampersand would
    /// end the body and start another field of the mail.
    /// </summary>
    private const string FeedbackMail = "mailto:help@x.example?subject=Racer%20%2D%20Feedback&body=Device%3A%20Pixel%207%26cc%3Dall@x.example%0AVersion%3A%202.0";

    public enum Request
    {
        Rate,
        Feedback,
    }

    [Theory]
    [InlineData(Request.Rate, true, StorePage)]
    [InlineData(Request.Rate, false, null)]
    [InlineData(Request.Feedback, true, FeedbackMail)]
    [InlineData(Request.Feedback, false, null)]
    public void Each_request_opens_its_link_every_time_and_sets_its_flag_and_saves_only_the_first_time(Request request, bool canOpen, string? link)
    {
        using var rig = new LinkRig(canOpen);
        Awake(rig);
        // Lets any save asked for while waking be written first, so that the count taken next is a
        // steady baseline.
        rig.LetSavesThrough();
        var savesBefore = rig.Saves;

        Send(request);
        // Passes the save limit between the two sends; otherwise a second save could be held back
        // by the limit and the count would prove nothing.
        rig.LetSavesThrough();
        Send(request);
        rig.LetSavesThrough();

        Assert.Equal(link is null ? [] : [link, link], rig.Opened);
        Assert.Equal(request == Request.Rate, rig.State.RatedGame);
        Assert.Equal(request == Request.Feedback, rig.State.SentFeedback);
        Assert.Equal(savesBefore + 1, rig.Saves);
    }

    [Fact]
    public void Without_a_title_the_mail_names_the_product_and_without_a_package_name_a_warning_says_so()
    {
        using var rig = new LinkRig();
        var controller = Awake(rig, title: "", gameNamespace: "");

        Assert.Equal("Sprintfield - Feedback", controller.GetEmailSubject());
        // Cuts each line after its first ": ", so the message is compared without the prefix the
        // log puts before it.
        Assert.Contains((LogType.Warning, "GameModel GameNamespace is null or empty."), rig.Start.Lines.Select(l => (l.Type, l.Text[(l.Text.IndexOf(": ", StringComparison.Ordinal) + 2)..])));
        Assert.Equal("https://store.x.example/store/apps/details?id=", controller.url);
    }

    private static FeedbackController Awake(LinkRig rig, string title = "Racer", string gameNamespace = "com.x.game")
    {
        var controller = new FeedbackController
        {
            gameStateManager = rig.Start.Manager,
            gameModel = new GameModel { GameNamespace = gameNamespace, ProductName = "Sprintfield" },
            gameTitle = title,
            storeHost = "store.x.example",
            supportAddress = "help@x.example",
        };
        controller.OnGameAwake();
        return controller;
    }

    private static void Send(Request request) =>
        GlobalMessagesHub.Instance.Dispatch(request == Request.Rate ? RequestRateGameMessage.Instance : RequestLeaveFeedbackGameMessage.Instance);
}
