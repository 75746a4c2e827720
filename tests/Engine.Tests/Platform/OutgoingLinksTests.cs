/*
 * Checks which links are passed to the platform's opener and what is logged for the others. A
 * recording opener stands in for the real one, so no test opens anything. Each link ends in one of
 * two ways: handed over with a true result, or turned down with false and a warning.
 */
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class OutgoingLinksTests
{
    [Theory]
    [InlineData("https://store.sprintfield.example/store/apps/details?id=com.sprintfield.game", true)]
    [InlineData("HTTPS://store.sprintfield.example/", true)]
    [InlineData("mailto:support@sprintfield.example?subject=Hi%20there&body=Device%3A%20x", true)]
    [InlineData("http://store.sprintfield.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open https://evil.example; rm -rf ~", false)]
    [InlineData("$(touch /tmp/pwned)", false)]
    [InlineData("https://store.example/a b", false)]
    [InlineData("https://store.example/\nline", false)]
    [InlineData("https:store.example", false)]
    [InlineData("https://", false)]
    [InlineData("/store/apps/details", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_addresses_and_mail_links_are_handed_to_the_opener(string? link, bool opened)
    {
        var log = new RecordedLog();
        var opener = new RecordingOpener();
        var links = new OutgoingLinks(log) { Opener = opener };

        Assert.Equal(opened, links.Open(link));

        Assert.Equal(opened ? [link!] : [], opener.Links);
        Assert.Equal(opened ? 0 : 1, log.Of(LogType.Warning).Count(line => line.StartsWith("Link refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refused_link_is_logged_on_one_line_with_its_control_characters_escaped()
    {
        var log = new RecordedLog();
        var links = new OutgoingLinks(log) { Opener = new RecordingOpener() };

        links.Open("http://a.example/\n12.00: Error: forged");

        var line = Assert.Single(log.Of(LogType.Warning));
        Assert.DoesNotContain('\n', line);
        Assert.Contains("\"http://a.example/\\u000A12.00: Error: forged\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_opener_an_allowed_link_is_not_opened_and_the_warning_says_why()
    {
        var log = new RecordedLog();

        // The link would be allowed, so the false result comes only from the opener left unset.
        Assert.False(new OutgoingLinks(log).Open("https://store.example/"));

        Assert.Contains("No link opener", Assert.Single(log.Of(LogType.Warning)), StringComparison.Ordinal);
    }

    private sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Links { get; } = [];

        public void Open(string link) => Links.Add(link);
    }
}
