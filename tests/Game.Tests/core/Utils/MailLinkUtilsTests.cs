/*
 * Checks how MailLinkUtils makes text fit for a mailto link. Escape turns characters into the
 * percent codes of their UTF-8 bytes, and Build joins the address with the escaped subject and
 * body. The escapes are compared literally, so a different but equally valid encoding fails as
 * well.
 */
using Kelto.Utils;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class MailLinkUtilsTests
{
    /// <summary>
    /// The percent sign is escaped too: 100%20off becomes 100%2520off, so text that looks like an
    /// escape arrives as typed. The dot and @ stay bare.
    /// </summary>
    [Theory]
    // What the mails always carried stays as it was.
    [InlineData("Sprintfield - Feedback", "Sprintfield%20%2D%20Feedback")]
    [InlineData("Device: Pixel 7\nVersion: 1.0.0", "Device%3A%20Pixel%207%0AVersion%3A%201.0.0")]
    [InlineData("Sprintfield - Support (1.0.0)", "Sprintfield%20%2D%20Support%20%281.0.0%29")]
    [InlineData("a+b/c \"d\"", "a%2Bb%2Fc%20%22d%22")]
    // Nothing in a text can end its field or add another.
    [InlineData("Pixel&cc=all@x.example", "Pixel%26cc%3Dall@x.example")]
    [InlineData("Pixel?bcc=x#top", "Pixel%3Fbcc%3Dx%23top")]
    [InlineData("100%20off", "100%2520off")]
    [InlineData("tab\tcr\r", "tab%09cr%0D")]
    [InlineData("Café 日本 🏁", "Caf%C3%A9%20%E6%97%A5%E6%9C%AC%20%F0%9F%8F%81")]
    [InlineData("", "")]
    public void Escaping_keeps_the_pinned_escapes_and_leaves_no_character_that_means_something_in_a_mail_link(string text, string escaped)
    {
        Assert.Equal(escaped, MailLinkUtils.Escape(text));
    }

    [Fact]
    public void A_mail_link_has_the_address_then_the_escaped_subject_and_body()
    {
        // The one bare & is the separator between the fields. The & and = in the body turn into
        // %26 and %3D and cannot start another field.
        Assert.Equal("mailto:help@x.example?subject=Hi%20there&body=Device%3A%20a%26b%3Dc",
            MailLinkUtils.Build("help@x.example", "Hi there", "Device: a&b=c"));
    }
}
